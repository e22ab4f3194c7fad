/*
 * Each opening reads the reward from the coin table, shows it with the balance, and picks one of
 * two ad views. The player leaves by one of two ways, and both close the panel and resume the
 * board first: the close button then shows an interstitial and announces the task reward, while a
 * watched video submits the doubled reward itself.
 */
namespace Plumbrix.Game;

/// <summary>Celebrates a passed chapter with gold beans, which a video doubles.</summary>
public sealed partial class LevelPassPanel : RunResultPanel
{
    // Openings since the start.
    private static int count;

    [Authored] private Button m_BtnClose = null!;
    [Authored] private Button m_BtnAD = null!;
    [Authored] private Text m_TxtRewardsShow = null!;
    [Authored] private Text m_TxtCoinShow = null!;
    [Authored] private Text m_TxtAdBtn = null!;
    [Authored] private AdMixViewView m_ADView = null!;
    [Authored] private AdMixViewView m_FakeADView = null!;

    private AdMixViewView? m_CurMixView;
    private int coinNum;

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnClose.Bind(OnClickClose);
        m_BtnAD.Bind(() => CustomExtensions.PlayAd("GameLevelPass", _ => PayDouble()));
        m_TxtAdBtn.Value = TDLanguageTable.Get("WatcdAdDoubleBeans");
        m_ADView.BindAdInterface(Define.AD_PLACEMENT_LEVEL_MIXVIEW);
        m_FakeADView.BindAdInterface(Define.AD_PLACEMENT_FAKE_LEVEL_MIXVIEW);
    }

    protected override void OnPanelOpen(params object[] args)
    {
        base.OnPanelOpen();
        // Begin acts only while the record is still at its first state, and End in OnClose only
        // after Begin, so later passes leave the record alone.
        FirstPass.Begin();
        coinNum = PlayerInfoMgr.GetCoinByTable(CoinScene.LevelPass);
        m_TxtRewardsShow.Value = TDLanguageTable.GetFormat("GetGoldbeansReward", coinNum);
        m_TxtCoinShow.Value = AccountDisplay.BalanceLine;

        // Opened again while open, it may switch views, and the two share one place.
        m_CurMixView?.HideAd();
        // The choice uses the count before it rises, so the first opening asks about 0.
        m_CurMixView = CreditRemoteConfMgr.S.coinCtrHandler.IsAlternative(count) ? m_FakeADView : m_ADView;
        m_CurMixView.ShowAd();
        count++;
    }

    protected override void OnClose()
    {
        base.OnClose();
        FirstPass.End();
    }

    protected override void HideMixAds()
    {
        m_ADView.HideAd();
        m_FakeADView.HideAd();
    }

    private void OnClickClose()
    {
        CloseAndResume();
        CustomExtensions.ShowInterAD("InterFace", "Inter0");
        CreditEvents.OnCreditTaskRewardGet.Send(CreditDefine.MISSION_LEVEL_PASS);
    }

    private void PayDouble()
    {
        CloseAndResume();
        // The sum comes from the amount shown at opening, so 30 on screen is submitted as 60.
        CreditServerMgr.S.MissionSubmit(CreditDefine.MISSION_LEVEL_PASS, coinNum * 2, 0, 1);
    }
}
