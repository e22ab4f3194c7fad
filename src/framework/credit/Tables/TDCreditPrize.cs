using Norvex;

namespace Plumbrix.Game;

/// <summary>A prize that jackpot pieces can be exchanged for.</summary>
[TableFile("creditPrize")]
public sealed partial class TDCreditPrize : TableRow<TDCreditPrize, int>
{
    public const int PHONE_ID = 1;
    public const int COIN_BAG_ID = 2;

    [Column] public string serverId { get; private set; } = "";

    /// <summary>A format for the number of pieces held.</summary>
    [Column] public string title { get; private set; } = "";
}

/// <summary>The jackpot's prizes.</summary>
public sealed class TDCreditPrizeTable : DataTable<TDCreditPrize, int>;
