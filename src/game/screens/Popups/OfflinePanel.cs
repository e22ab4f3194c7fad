using System.Globalization;

namespace Plumbrix.Game;

/// <summary>Pays a reward for the time away, which a video doubles. Its argument is the amount, as text.</summary>
public sealed partial class OfflinePanel : AbstractPopupPanel
{
    [Authored] private Text m_TxtReward = null!;
    [Authored] private Button m_BtnClose = null!;
    [Authored] private Button m_BtnConfirm = null!;
    [Authored] private Text m_TxtCount = null!;

    private BigInteger m_Reward = 0;

    // Dismissing it that way would throw the reward away.
    protected override bool closesOnBackKey => false;

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnClose.Bind(() => GetReward(1));
        m_BtnConfirm.Bind(() => CustomExtensions.PlayAd("OfflineReward", _ => GetReward(2)));
        m_TxtCount.SceneObject.SetActive(false);
    }

    protected override void OnPanelOpen(params object[] args)
    {
        base.OnPanelOpen(args);
        SendEvent(CreditEventID.OnOfflineBack);
        if (args is [var amount, ..])
        {
            m_Reward = Convert.ToInt64(amount, CultureInfo.InvariantCulture);
            m_TxtReward.Value = $"+{BigIntToShortHelper.BigToShortString(m_Reward)}壕气值";
        }
    }

    private void GetReward(int multiple)
    {
        PlayerInfoMgr.AddGameToken(m_Reward * multiple);
        Dismiss();
    }
}
