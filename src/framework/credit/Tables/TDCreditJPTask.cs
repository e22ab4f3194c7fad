using Norvex;

namespace Plumbrix.Game;

/// <summary>A task that earns jackpot chances or pieces.</summary>
[TableFile("creditJPTask")]
public sealed partial class TDCreditJPTask : TableRow<TDCreditJPTask, int>
{
    // The values of limitType.
    public const int LEVEL_TASK = 0;
    public const int AD_TASK = 1;
    public const int INVITE_TASK = 2;

    [Column] public int order { get; private set; }
    [Column] public string serverId { get; private set; } = "";
    [Column] public string title { get; private set; } = "";
    [Column] public string des { get; private set; } = "";
    [Column] public int limitType { get; private set; }

    /// <summary>The level of a level task, else the goal.</summary>
    [Column] public int limitValue { get; private set; }

    [Column] public int needNew { get; private set; }
    [Column] public string questGoal { get; private set; } = "";
    [Column] public int canDouble { get; private set; }
    [Column] public int ptNum { get; private set; }

    /// <summary>Name of the <see cref="CreditTaskType"/> that counts it.</summary>
    [Column] public string handler { get; private set; } = "";

    /// <summary>Class name of its saved record.</summary>
    [Column] public string data { get; private set; } = "";
}

/// <summary>The jackpot's tasks.</summary>
public sealed class TDCreditJPTaskTable : DataTable<TDCreditJPTask, int>
{
    private static readonly Dictionary<int, List<TDCreditJPTask>> s_ByType = [];
    private static List<TDCreditJPTask> s_GlobalTasks = [];
    private static Dictionary<string, TDCreditJPTask> s_ByServerId = [];

    public static void InitAchievementServerDict() => s_ByServerId = IndexBy(row => row.serverId);

    /// <summary>The row whose reward is that mission, or null.</summary>
    public static TDCreditJPTask? GetAchievementConf(string serverId) => s_ByServerId.GetValueOrDefault(serverId);

    public static IReadOnlyList<TDCreditJPTask> GetJpTasksByType(int type)
    {
        if (!s_ByType.TryGetValue(type, out var rows))
        {
            s_ByType[type] = rows = [.. dataList.Where(row => row.limitType == type)];
        }

        return rows;
    }

    public static TDCreditJPTask? GetJPTaskShowByLevel(int level) =>
        GetJpTasksByType(TDCreditJPTask.LEVEL_TASK).FirstOrDefault(row => row.limitValue == level);

    /// <summary>The tasks that do not depend on the level: those the jackpot screen lists.</summary>
    public static IReadOnlyList<TDCreditJPTask> GetGlobalJpTask()
    {
        if (s_GlobalTasks.Count == 0)
        {
            s_GlobalTasks = [.. dataList.Where(row => row.limitType != TDCreditJPTask.LEVEL_TASK)];
        }

        return s_GlobalTasks;
    }
}
