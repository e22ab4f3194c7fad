namespace Norvex;

/// <summary>Parameters that belong to no one screen.</summary>
public sealed class CreditRCCommonParamHandler : CreditRCHandler
{
    private CommonParams? m_Params;

    public IReadOnlyList<float> ratioDampings { get; private set; } = CreditDefine.CREDIT_COINRANDOM_DAMPINGS;

    public int dropLimit => m_Params?.drop_limit ?? 3;

    public override void Init(string channelId) =>
        Fetch("common_params", ALL_CHANNELS, Apply, CreditEventID.OnCreditRemoteConfFetched_Common);

    private void Apply(string value)
    {
        m_Params = ParseObject<CommonParams>(value);
        try
        {
            if (SplitNumbers<float>(m_Params.ratio_damp) is { Length: > 0 } ratios)
            {
                ratioDampings = ratios;
            }
        }
        catch (FormatException e)
        {
            Log.e(e.Message);
        }
    }

    internal sealed class CommonParams
    {
        public string? coin_damp { get; set; }
        public string? ratio_damp { get; set; }
        public int drop_limit { get; set; }
    }
}
