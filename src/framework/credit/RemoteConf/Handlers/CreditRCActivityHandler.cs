namespace Norvex;

/// <summary>The jackpot's entry level and daily chances.</summary>
public sealed class CreditRCActivityHandler : CreditRCHandler
{
    private ActParams? m_Params;

    public int entryLvl => m_Params?.entry_lvl ?? -1;

    public int init_chance => m_Params?.init_chance ?? CreditDefine.DRAW_DAILY_SUPPLY_LIMIT_NUM;

    public override void Init(string channelId) =>
        Fetch("act_params", channelId, Apply, CreditEventID.OnCreditRemoteConfFetched_Act);

    private void Apply(string value)
    {
        m_Params = ParseObject<ActParams>(value);
        CreditJPInfoMgr.data.SetDailySupply(init_chance);
    }

    internal sealed class ActParams
    {
        public int entry_lvl { get; set; }
        public int init_chance { get; set; }
    }
}
