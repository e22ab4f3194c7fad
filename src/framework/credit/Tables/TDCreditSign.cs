using Norvex;

namespace Plumbrix.Game;

/// <summary>A day of the sign-in calendar; the id is the day's number.</summary>
[TableFile("creditSign")]
public sealed partial class TDCreditSign : TableRow<TDCreditSign, int>
{
    /// <summary>The reward shown until the server announces its own.</summary>
    [Column] public int coinsCount { get; private set; }

    [Column] public string serverID { get; private set; } = "";
}

/// <summary>The sign-in days.</summary>
public sealed class TDCreditSignTable : DataTable<TDCreditSign, int>
{
    private static Dictionary<string, TDCreditSign> s_ByServerId = [];

    public static void InitServerDict() => s_ByServerId = IndexBy(row => row.serverID);

    /// <summary>The row whose reward is that mission, or null.</summary>
    public static TDCreditSign? GetConfByServerId(string serverId) => s_ByServerId.GetValueOrDefault(serverId);
}
