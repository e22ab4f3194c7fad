namespace Plumbrix.Game;

/// <summary>What each reward scene pays while the player's points are below <see cref="range"/>.</summary>
public abstract class CoinsRewardRow<TRow> : TableRow<TRow, int>
    where TRow : CoinsRewardRow<TRow>, new()
{
    [Column] public int range { get; protected set; }

    [Column] public int level { get; protected set; }

    [Column] public int collect { get; protected set; }

    [Column] public int combo { get; protected set; }

    [Column] public int wheel { get; protected set; }

    public int AmountFor(CoinScene scene) => scene switch
    {
        CoinScene.LevelPass => level,
        CoinScene.CollectCoin => collect,
        CoinScene.Redpag => combo,
        CoinScene.WheelRedPag => wheel,
        _ => 0,
    };
}

/// <summary>A table of coin amounts, written in ascending range.</summary>
public abstract class CoinsRewardTable<TRow> : DataTable<TRow, int>
    where TRow : CoinsRewardRow<TRow>, ITableRowSchema, new()
{
    /// <summary>The row for the player's points; the last one for a player who has outgrown them all.</summary>
    public static TRow GetTargetConf()
    {
        var points = CreditLocalInfoMgr.data.GetPts();
        return dataList.FirstOrDefault(row => points < row.range) ?? dataList[^1];
    }
}
