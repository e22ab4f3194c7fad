using Norvex;

namespace Plumbrix.Game;

/// <summary>A slot of the lucky wheel.</summary>
[TableFile("creditWheel")]
public sealed partial class TDCreditWheel : TableRow<TDCreditWheel, int>
{
    /// <summary>Key in the game's language table of the text shown after the spin.</summary>
    [Column] public string tips { get; private set; } = "";

    /// <summary>Name of a <see cref="WheelRewardType"/>.</summary>
    [Column] public string type { get; private set; } = "";

    [Column] public string desIcon { get; private set; } = "";
    [Column] public string handlerName { get; private set; } = "";
    [Column] public int amount { get; private set; }
    [Column] public int weight { get; private set; }
    [Column] public string checkMethod { get; private set; } = "";
    [Column] public string wheelCount { get; private set; } = "";
    [Column] public int rewardCount { get; private set; }
}

/// <summary>The wheel's slots, in the order in which they stand on it.</summary>
public sealed class TDCreditWheelTable : DataTable<TDCreditWheel, int>;
