namespace Norvex;

/// <summary>The balances at which rewards start to shrink.</summary>
public sealed class CreditRCCoinDampHandler : CreditRCHandler
{
    private IReadOnlyList<int> m_Thresholds = CreditDefine.CREDIT_COIN_DAMPINGS;

    /// <summary>How many thresholds the balance has reached, counting from the first.</summary>
    public int coinDampingLvl => m_Thresholds.TakeWhile(limit => CreditLocalInfoMgr.data.GetPts() >= limit).Count();

    public override void Init(string channelId) => Fetch(
        "coin_damp",
        ALL_CHANNELS,
        value => m_Thresholds = SplitNumbers<int>(value),
        CreditEventID.OnCreditRemoteConfFetched_CoinDamp);
}
