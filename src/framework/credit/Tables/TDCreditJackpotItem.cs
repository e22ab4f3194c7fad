using Norvex;

namespace Plumbrix.Game;

/// <summary>A cell of the jackpot draw. Its id must be its position on the board.</summary>
[TableFile("creditJackpotItem")]
public sealed partial class TDCreditJackpotItem : TableRow<TDCreditJackpotItem, int>
{
    private List<int>? m_ShotTimeList;

    /// <summary>The mission that pays it; "-1" for pieces, which are kept on the device.</summary>
    [Column] public string portId { get; private set; } = "";

    [Column] public string des { get; private set; } = "";

    /// <summary>Name of a <see cref="PropertyType"/>.</summary>
    [Column] public string type { get; private set; } = "";

    [Column] public string rwdIcon { get; private set; } = "";
    [Column] public float amount { get; private set; }
    [Column] public int canDouble { get; private set; }
    [Column] public int weight { get; private set; }

    /// <summary>The most that one round may give; -1 for no maximum.</summary>
    [Column] public float maxAmount { get; private set; }

    /// <summary>The draws of a round, separated by bars, at which it is forced.</summary>
    [Column] public string shotTime { get; private set; } = "";

    /// <summary>The kind of reward, or null when <see cref="type"/> names none.</summary>
    public PropertyType? propertyType => Enum.TryParse(type, out PropertyType kind) ? kind : null;

    public IReadOnlyList<int> GetShotTimeList() => m_ShotTimeList ??= Helper.String2ListInt(shotTime, "|");
}

/// <summary>The jackpot's cells.</summary>
public sealed class TDCreditJackpotItemTable : DataTable<TDCreditJackpotItem, int>
{
    private static Dictionary<string, TDCreditJackpotItem> s_ByServerId = [];

    public static void InitServerDict() => s_ByServerId = IndexBy(row => row.portId);

    /// <summary>The row whose reward is that mission, or null.</summary>
    public static TDCreditJackpotItem? GetAchievementConf(string portId) => s_ByServerId.GetValueOrDefault(portId);

    public static bool IsContainsKey(int id) => TryGetData(id, out _);
}
