namespace Norvex;

/// <summary>What the typed analytics events keep between calls.</summary>
public static class TaveloEvtDefine
{
    /// <summary>How many actions of each type make one report.</summary>
    public static readonly Dictionary<string, int> m_PlayerActionEvtIntervals = [];

    /// <summary>The actions of each type since its last report.</summary>
    public static readonly Dictionary<string, int> m_PlayerActionCounts = [];

    /// <summary>What paid for a stage.</summary>
    public enum StageUnlockType
    {
        Coins,
        Gem,
        AD,
    }
}
