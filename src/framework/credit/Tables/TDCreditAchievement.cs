using Norvex;

namespace Plumbrix.Game;

/// <summary>An achievement: a task that keeps its progress for ever.</summary>
[TableFile("creditAchievement")]
public sealed partial class TDCreditAchievement : TableRow<TDCreditAchievement, int>
{
    [Column] public string serverId { get; private set; } = "";

    /// <summary>Text key of the title, which is formatted with the goal.</summary>
    [Column] public string title { get; private set; } = "";

    [Column] public string des { get; private set; } = "";

    /// <summary>Name of the <see cref="CreditTaskType"/> that counts it.</summary>
    [Column] public string typeId { get; private set; } = "";

    /// <summary>What a trigger's type parameter must be; empty for any.</summary>
    [Column] public string typeVal { get; private set; } = "";

    [Column] public string questGoal { get; private set; } = "";
    [Column] public int difficulty { get; private set; }

    /// <summary>The reward shown until the server announces its own.</summary>
    [Column] public int ptNum { get; private set; }
}

/// <summary>The achievements.</summary>
public sealed class TDCreditAchievementTable : DataTable<TDCreditAchievement, int>
{
    private static Dictionary<string, TDCreditAchievement> s_ByServerId = [];

    public static void InitAchievementServerDict() => s_ByServerId = IndexBy(row => row.serverId);

    /// <summary>The row whose reward is that mission, or null.</summary>
    public static TDCreditAchievement? GetAchievementConf(string serverId) => s_ByServerId.GetValueOrDefault(serverId);
}
