namespace Norvex;

/// <summary>The app versions in which the ranking's and the jackpot's entrances are closed.</summary>
public sealed class CreditRCEntranceHandler : CreditRCHandler
{
    private EntranceParams? m_Params;

    public string rankCloseVersion => m_Params?.rank_close_version ?? NO_VERSION;

    public string actCloseVersion => m_Params?.act_close_version ?? NO_VERSION;

    public bool isCloseRank => ListsThisVersion(rankCloseVersion);

    /// <summary>The jackpot stays open whatever the server lists.</summary>
    public bool isCloseAct => false;

    public override void Init(string channelId) => Fetch(
        "entrance_close",
        channelId,
        value => m_Params = ParseObject<EntranceParams>(value),
        CreditEventID.OnCreditRemoteConfFetched_Entrance);

    internal sealed class EntranceParams
    {
        public string? rank_close_version { get; set; }
        public string? act_close_version { get; set; }
    }
}
