/*
 * Carries one row of the drawItem table as typed values and applies no rule to them. Private
 * setters keep other types from changing a row, and text columns start out empty rather than null.
 */
namespace Plumbrix.Game;

/// <summary>A prize of a draw; start-up does not load this table.</summary>
[TableFile("drawItem")]
public sealed partial class TDDrawItem : TableRow<TDDrawItem, int>
{
    [Column] public string type { get; private set; } = "";

    [Column] public string rwdIcon { get; private set; } = "";

    [Column] public float amount { get; private set; }

    [Column] public int canDouble { get; private set; }

    [Column] public int weight { get; private set; }

    [Column] public int maxDrawTime { get; private set; }

    [Column] public string shotTime { get; private set; } = "";
}

public sealed class TDDrawItemTable : DataTable<TDDrawItem, int>;
