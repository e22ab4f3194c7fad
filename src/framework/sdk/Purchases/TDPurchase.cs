namespace Norvex;

/// <summary>How a shop marks a product.</summary>
public enum PurchaseState
{
    NORMAL = 0,
    RECOMMAND = 1,
    HOT = 2,
    SOLDOUT = 3,
    LIMITTIME = 4,
}

/// <summary>A product of the in-app store.</summary>
[TableFile("purchase")]
public sealed partial class TDPurchase : TableRow<TDPurchase, string>
{
    [Column] public int itemID { get; private set; }
    [Column] public string itemIcon { get; private set; } = "";
    [Column] public int purchaseState { get; private set; }

    /// <summary>A <see cref="StoreProductKind"/>.</summary>
    [Column] public int productType { get; private set; }

    [Column] public bool isConsume { get; private set; }

    /// <summary>In cents.</summary>
    [Column] public int price { get; private set; }

    [Column] public string serviceKey { get; private set; } = "";
    [Column] public int itemNum { get; private set; }
    [Column] public string iOSKey { get; private set; } = "";
    [Column] public string androidKey { get; private set; } = "";

    /// <summary>The price in the player's currency; empty until the store has reported it.</summary>
    public string localPriceString { get; set; } = "";

    public PurchaseState GetPurchaseState() => (PurchaseState)purchaseState;
}
