/*
 * Maps the columns of the achievement table to typed properties, with an int key; the private
 * setters stop other types from changing a row, and text columns start out empty rather than null.
 */
namespace Plumbrix.Game;

/// <summary>A game achievement; start-up does not load this table.</summary>
[TableFile("achievement")]
public sealed partial class TDAchievement : TableRow<TDAchievement, int>
{
    [Column] public int group { get; private set; }

    [Column] public int rewardGold { get; private set; }

    [Column] public string describe { get; private set; } = "";

    [Column] public int condition1 { get; private set; }

    [Column] public int title { get; private set; }

    [Column] public int condition2 { get; private set; }
}

public sealed class TDAchievementTable : DataTable<TDAchievement, int>;
