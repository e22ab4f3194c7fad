namespace Norvex;

/// <summary>A place in the game where an ad may appear.</summary>
[TableFile("ad_placement")]
public sealed partial class TDAdPlacement : TableRow<TDAdPlacement, string>
{
    [Column] public string adInterface0 { get; private set; } = "";

    /// <summary>The interface of a second interstitial, or empty.</summary>
    [Column] public string adInterface1 { get; private set; } = "";

    [Column] public bool isEnable { get; private set; }

    /// <summary>The result of every request while the placement is off.</summary>
    [Column] public bool rewardWhenDisable { get; private set; }

    [Column] public int displayPrecent { get; private set; }

    /// <summary>Seconds between two shows; 0 or less for no gate.</summary>
    [Column] public int timeInterval { get; private set; }

    /// <summary>Placements of one group share their last show time. A negative group shares nothing.</summary>
    [Column] public int timeIntervalGroup { get; private set; }

    /// <summary>Seconds that a request may wait for an ad to load.</summary>
    [Column] public int maxWaitTime { get; private set; }
}

public sealed class TDAdPlacementTable : DataTable<TDAdPlacement, string>;
