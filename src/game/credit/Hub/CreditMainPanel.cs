/*
 * Serves as a menu of the credit screens and shows the player's points and name. OnUIInit wires
 * the buttons: BindEntrance covers those that only open a screen, while the jackpot, ad and share
 * buttons have handlers of their own. OnOpen subscribes to the two account events and fills both
 * texts. The ad button runs in two stages, as OnClickMoreAd shows the ad and OnAdShowResult pays
 * once the ad reports back.
 */
namespace Plumbrix.Game;

/// <summary>The credit layer's own hub, for a game that has no entrances of its own and registers it.</summary>
public sealed partial class CreditMainPanel : CreditPagePanel
{
    [Authored] private Button m_BtnWithdraw = null!;
    [Authored] private Button m_BtnWheel = null!;
    [Authored] private Button m_BtnJackpot = null!;
    [Authored] private Button m_BtnMoreAd = null!;
    [Authored] private Button m_BtnShare = null!;
    [Authored] private Button m_BtnAchieve = null!;
    [Authored] private Button m_BtnReport = null!;
    [Authored] private Text m_TxtTokens = null!;
    [Authored] private Text m_TxtName = null!;

    protected override void OnUIInit()
    {
        base.OnUIInit();
        BindEntrance(m_BtnWithdraw, CreditUI.CreditWithdrawPanel);
        BindEntrance(m_BtnWheel, CreditUI.CreditWheelPanel);
        BindEntrance(m_BtnAchieve, CreditUI.CreditAchievementPanel);
        BindEntrance(m_BtnReport, CreditUI.CreditPopRecordPanel);
        m_BtnJackpot.Bind(OnClickJackpot);
        m_BtnMoreAd.Bind(OnClickMoreAd);
        // CreditMgr.S is read once, here, and the delegate keeps that instance; BindEntrance's
        // lambda reads UIMgr.S again at each click.
        m_BtnShare.Bind(CreditMgr.S.DoShare);
        m_BtnReport.SceneObject.SetActive(false);
    }

    protected override void OnOpen()
    {
        RegisterEvent(CreditEventID.OnCreditPtUpdate, (_, _) => OnTokenUpdate());
        RegisterEvent(CreditEventID.OnCreditUserInfoFetched, (_, _) => OnUserInfoUpdate());
        // The events report only later changes, so both texts are filled once by hand.
        OnTokenUpdate();
        OnUserInfoUpdate();
    }

    private static void BindEntrance(Button button, CreditUI screen) => button.Bind(() => UIMgr.S.OpenTopPanel(screen));

    private static void OnClickJackpot()
    {
        string prize = RandomHelper.Range(0, 2) == 0 ? CreditDefine.DRAW_TYPE_PHONE : CreditDefine.DRAW_TYPE_TV;
        UIMgr.S.OpenTopPanel(CreditUI.CreditJackpotPanel, null, prize);
    }

    private static void OnClickMoreAd()
    {
        // Checked before the ad starts, so that nobody watches one with no bonus left to pay for
        // it.
        if (Account.bonusCount <= 0)
        {
            FloatMessage.S.ShowMsg(TDCreditLanguageTable.Get("WarningTomorrow"));
            return;
        }

        AdDisplayer.Builder()
            .SetOnAdShowResultCallback(OnAdShowResult)
            .SetForceShow(true)
            .SetPlacementID(Define.AD_PLACEMENT_REWARD)
            .Show("CreditBonusReward");
    }

    private static void OnAdShowResult(bool shown, bool rewarded, bool clicked, string? rewardID)
    {
        // An ad that was shown but ended without earning its reward pays nothing and submits no
        // mission.
        if (shown && rewarded)
        {
            Account.DoAdBonus();
            CreditServerMgr.S.MissionSubmit(CreditDefine.MISSION_DAILY_VIDEO, 0, 0, 1);
        }
    }

    private void OnTokenUpdate() => m_TxtTokens.Value = Account.strPt;

    private void OnUserInfoUpdate() => m_TxtName.Value = AccountDisplay.PublicName(Account.nickname);
}
