namespace Norvex;

/// <summary>Reads the arguments of <see cref="CreditEventID.OnCreditTaskTrigger"/>, and task types in tables.</summary>
internal static class CreditTaskTrigger
{
    public static CreditTaskType ParseType(string? name) =>
        Enum.TryParse(name, out CreditTaskType type) ? type : CreditTaskType.None;

    public static bool Names(object?[]? args, CreditTaskType type) =>
        args is [{ } named, ..] && named.ToString() == type.ToString();

    /// <summary>How much the trigger counts for: 1 unless it says, and 0 when what it says is no number.</summary>
    public static int Count(object?[] args) => args.Length < 2 ? 1 : Helper.String2Int(MachineText.Of(args[1]));
}
