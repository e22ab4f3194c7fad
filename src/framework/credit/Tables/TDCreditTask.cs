using Norvex;

namespace Plumbrix.Game;

/// <summary>A task that starts afresh every day.</summary>
[TableFile("creditTask")]
public sealed partial class TDCreditTask : TableRow<TDCreditTask, int>
{
    [Column] public string serverId { get; private set; } = "";

    /// <summary>Text key of the title, which is formatted with the goal.</summary>
    [Column] public string title { get; private set; } = "";

    [Column] public string des { get; private set; } = "";

    /// <summary>Name of the <see cref="CreditTaskType"/> that counts it.</summary>
    [Column] public string handler { get; private set; } = "";

    [Column] public int needNew { get; private set; }
    [Column] public string questGoal { get; private set; } = "";
    [Column] public int canDouble { get; private set; }

    /// <summary>The reward shown until the server announces its own.</summary>
    [Column] public int ptNum { get; private set; }
}

/// <summary>The daily tasks.</summary>
public sealed class TDCreditTaskTable : DataTable<TDCreditTask, int>
{
    private static Dictionary<string, TDCreditTask> s_ByServerId = [];

    public static void InitTaskServerDict() => s_ByServerId = IndexBy(row => row.serverId);

    /// <summary>The row whose reward is that mission, or null.</summary>
    public static TDCreditTask? GetTaskConf(string serverId) => s_ByServerId.GetValueOrDefault(serverId);
}
