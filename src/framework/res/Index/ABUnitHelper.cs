namespace Norvex;

/// <summary>Compares two indexes.</summary>
public static class ABUnitHelper
{
    /// <summary>The bundles that changed and are later in the new index; with addNew, the added ones too.</summary>
    public static List<ABUnit>? CalculateLateList(AssetDataTable? oldData, AssetDataTable? newData, bool addNew)
    {
        if (oldData is null || newData is null)
        {
            return null;
        }

        return [.. newData.GetAllABUnit().AsEnumerable().Reverse().Where(IsLate)];

        bool IsLate(ABUnit unit) =>
            oldData.GetABUnit(unit.abName) is { } old ? old.md5 != unit.md5 && old.buildTime < unit.buildTime : addNew;
    }
}
