namespace Norvex;

/// <summary>The ad units, which remote configuration may replace.</summary>
public sealed class TDAdConfigTable : DataTable<TDAdConfig, string>
{
    public static List<TDAdConfig> GetAdDataByInterface(string interfaceName) =>
        [.. dataList.Where(row => row.adInterface == interfaceName)];

    public static List<TDAdConfig> GetAdDataByPlatform(string platform) =>
        [.. dataList.Where(row => row.adPlatform.Trim().Equals(platform.Trim(), StringComparison.OrdinalIgnoreCase))];

    public static List<TDAdConfig> GetAdDataByPlatformAndType(string platform, int type) =>
        GetAdDataByPlatform(platform).FindAll(row => row.adType == type);

    /// <summary>Replaces the rows with remote units. Of those that share an id, the first wins.</summary>
    public static void RefreshDataList(List<AdsUnitConfig> configList)
    {
        // Made before the table is emptied, so that a bad list leaves the present units in place.
        List<TDAdConfig> rows = [.. configList.Select(TDAdConfig.From).DistinctBy(row => row.id)];
        Clear();
        rows.ForEach(OnAddRow);
    }
}
