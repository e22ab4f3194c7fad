namespace Norvex;

/// <summary>One tutorial, and what starts it.</summary>
[TableFile("guide", MissingKeyIsError = true)]
public sealed partial class TDGuide : TableRow<TDGuide, int>
{
    /// <summary>The triggers that must all be ready for the guide to start.</summary>
    [Column] public string? trigger { get; private set; }

    /// <summary>The entries that both trigger lists can refer to as #0, #1 and so on.</summary>
    [Column] public string? commonParam { get; private set; }

    /// <summary>The guide that must be finished first; 0 for none.</summary>
    [Column] public int requireGuideId { get; private set; }

    /// <summary>Triggers that are asked once: when all are ready, the guide counts as finished without running.</summary>
    [Column] public string? jumpTrigger { get; private set; }
}

/// <summary>The tutorials.</summary>
public sealed class TDGuideTable : DataTable<TDGuide, int>;
