/*
 * Draws the player's account, the sound switch and the reward entrances from what the managers
 * hold, and opens the matching panels. OnUIInit ties the buttons to their panels; OnOpen listens
 * for account and remote-config events; OnPanelOpen draws every part once. The event handlers go
 * through the same Show methods, which read the current data afresh, so a handler needs little or
 * nothing from its event; the task mark alone takes its state from the arguments. The sound switch
 * works both ways: the player's change goes to the record, and a change in the audio manager moves
 * the switch.
 */
using System.Globalization;

namespace Plumbrix.Game;

/// <summary>The strip above the board: the player, their balance, the sound switch and the ways to the rewards.</summary>
public sealed partial class MainPanel : AbstractPanel
{
    private const float BannerDelay = 3;
    /// <summary>
    /// One leg of the pulse: half a second up and half a second down make a beat of one second.
    /// </summary>
    private const float PulseSeconds = 0.5f;

    [Authored] private Button m_BtnPlayerInfo = null!;
    [Authored] private Button m_BtnRank = null!;
    [Authored] private Button m_BtnDraw = null!;
    [Authored] private Button m_BtnRule = null!;
    [Authored] private Button m_BtnSign = null!;
    [Authored] private Button m_BtnTask = null!;
    [Authored] private Button m_BtnAct = null!;
    [Authored] private Toggle m_ToggleSound = null!;
    [Authored] private Text m_TxtCoins = null!;
    [Authored] private Text m_TxtCash = null!;
    [Authored] private Text m_TxtUserName = null!;
    [Authored] private Text m_TxtWithdraw = null!;
    [Authored] private NetImageView m_ImgPortrait = null!;
    [Authored] private Image m_ImgUnSign = null!;
    [Authored] private SceneObject m_ObjRedpointTask = null!;

    // The jackpot button's face. The button's own scale belongs to its press.
    [Authored] private Transform m_ActFace = null!;

    // That store allows no talk of money.
    private static bool ShowsCash => CustomExtensions.GetSDKChannel() != "taptap";

    public void OnClickInvite()
    {
        ButtonSound.Play();
        UIMgr.S.OpenPanel(CreditUI.CreditInvitationPanel);
    }

    public void OnClickShop()
    {
        ButtonSound.Play();
        UIMgr.S.OpenPanel(UIID.ShopPanel);
    }

    protected override void OnUIInit()
    {
        // Without cash the player button gets no action. The same test blanks the cash text and
        // keeps MyInfoPanel out of the read-ahead, so the three must agree.
        if (ShowsCash)
        {
            m_BtnPlayerInfo.Bind(() => UIMgr.S.OpenPanel(CreditUI.MyInfoPanel));
        }

        m_BtnRank.Bind(() => UIMgr.S.OpenPanel(CreditUI.CreditRankPanel));
        m_BtnDraw.Bind(() => UIMgr.S.OpenPanel(CreditUI.CreditWheelPanel));
        m_BtnRule.Bind(() => UIMgr.S.OpenPanel(UIID.RulePanel));
        m_BtnSign.Bind(() => UIMgr.S.OpenPanel(CreditUI.CreditSignPanel));
        m_BtnTask.Bind(() => UIMgr.S.OpenPanel(CreditUI.CreditTaskPanel));
        m_BtnAct.Clicked += OnClickAct;

        // The record's switch sets sound and music, and is the one that the settings screen sets too.
        m_ToggleSound.Changed += isOn => PlayerInfoMgr.data.musicState = isOn;

        // The start of the game counts for some tasks, and did so before this screen was listening.
        m_ObjRedpointTask.SetActive(HasTaskToClaim());
        m_TxtWithdraw.Value = TDLanguageTable.Get("WithDraw");
    }

    protected override void OnOpen()
    {
        RegisterEvent(CreditEventID.OnCreditPtUpdate, (_, _) => ShowBalance());
        RegisterEvent(CreditEventID.OnCreditTaskRedPoint, OnTaskRedPoint);
        RegisterEvent(CreditEventID.OnCreditRemoteConfFetched_Withdraw, OnWithdrawConfFetched);
        RegisterEvent(CreditEventID.OnCreditInviteInfoFetched, OnInviteInfoFetched);
        RegisterEvent(CreditEventID.OnCreditDoSign, (_, _) => ShowSignMark());
        RegisterEvent(CreditEventID.OnCreditUserInfoFetched, (_, _) => ShowUser());
        RegisterEvent(CreditEventID.OnCreditRemoteConfFetched_Entrance, (_, _) => ShowActEntrance());
        // Goes through SetWithoutNotice so that a change made elsewhere is not written back to the
        // record as if the player had made it. OnClose takes the handler off again; without that,
        // each opening would add one more.
        AudioMgr.S.SoundSwitched += m_ToggleSound.SetWithoutNotice;
    }

    protected override void OnPanelOpen(params object[] args)
    {
        // The events tell only of later changes, so all that is already known has to be drawn
        // here.
        ShowBalance();
        ShowSignMark();
        ShowWithdrawState();
        m_ToggleSound.SetWithoutNotice(AudioMgr.S.isSoundEnable);
        ShowActEntrance();
        ShowUser();
        PulseActEntrance();
        // ShowBanner asks whether banners are open when the three seconds are up, not now, so a
        // configuration that arrives in between still counts.
        Timer.S.Post2Scale(ShowBanner, BannerDelay);

        // The ways from the board, and the pop-ups in which their draws and tasks pay out, whose first openings would
        // otherwise read their bundles and templates then.
        UIMgr.S.ReadAhead([CreditUI.CreditJackpotPanel, CreditUI.CreditWheelPanel, CreditUI.CreditTaskPanel,
            CreditUI.CreditSignPanel, CreditUI.CreditRankPanel, .. ShowsCash ? [CreditUI.MyInfoPanel] : Array.Empty<CreditUI>(),
            CreditUI.CreditJackpotPopPanel, CreditUI.GetPropertyPanel]);
        // A call of its own, because UIID and CreditUI are different types and cannot share one
        // list.
        UIMgr.S.ReadAhead([UIID.RulePanel]);
    }

    protected override void OnClose() => AudioMgr.S.SoundSwitched -= m_ToggleSound.SetWithoutNotice;

    /// <summary>
    /// Looks through daily tasks and achievements alike. A task counts while it is completed but
    /// not yet rewarded, so one that has been paid out no longer lights the mark.
    /// </summary>
    private static bool HasTaskToClaim()
    {
        CreditLocalData account = CreditLocalInfoMgr.data;
        CreditTaskRecorder[] tasks =
            [.. account.taskData.GetDailyMap().Values, .. account.achievementData.GetAchieveMap().Values];
        return tasks.Any(task => task.completed && !task.rewarded);
    }

    private static void OnClickAct()
    {
        CreditJackpotData jackpot = CreditJPInfoMgr.data;
        // The flag turns from 0 to 1 at the first click and is marked for saving, so the entrance
        // click is reported once for this record, while the panel opens at every click.
        if (jackpot.m_HvEnterDraw_Main == 0)
        {
            jackpot.m_HvEnterDraw_Main = 1;
            jackpot.SetDataDirty();
            DataAnalysisMgr.S.CustomEvent("activity_entrance_click");
        }

        UIMgr.S.OpenPanel(CreditUI.CreditJackpotPanel);
    }

    private static void ShowBanner(int tick)
    {
        if (CreditRemoteConfMgr.S.bannerHandler.isOpenBanner)
        {
            AdsMgr.S.ShowBannerAd("MainBanner", null, AdPosition.Bottom, 0, 0);
        }
    }

    private void OnTaskRedPoint(int key, params object[] args)
    {
        // Arguments that do not fit the event leave the mark as it was.
        if (CreditEvents.OnCreditTaskRedPoint.TryRead(args, out var isDue))
        {
            m_ObjRedpointTask.SetActive(isDue);
        }
    }

    private void OnWithdrawConfFetched(int key, params object[] args)
    {
        // The event carries the name of the configuration that came; only the withdrawal one can
        // change the player button.
        if (CreditEvents.OnCreditRemoteConfFetched_Withdraw.TryRead(args, out var name)
            && name == nameof(CreditRemoteConfType.Withdraw))
        {
            ShowWithdrawState();
        }
    }

    private void OnInviteInfoFetched(int key, params object[] args)
    {
        // The arguments are read only to check their form. The balance itself comes from the
        // account data.
        if (CreditEvents.OnCreditInviteInfoFetched.TryRead(args, out _))
        {
            ShowBalance();
        }
    }

    private void ShowBalance()
    {
        m_TxtCoins.Value = $":{CreditLocalInfoMgr.data.strPt}";
        // The invariant culture keeps the format the same on every device: 1234.5 reads $1,234.50,
        // even where a comma marks the decimals.
        m_TxtCash.Value = ShowsCash ? string.Create(CultureInfo.InvariantCulture, $"${AccountDisplay.Cash:N2}") : "";
    }

    private void ShowUser()
    {
        AccountDisplay.ShowPortrait(m_ImgPortrait);
        m_TxtUserName.Value = AccountDisplay.UserName;
    }

    /// <summary>
    /// The mark stands for a sign-in still to be taken, hence the negation; it is drawn again after
    /// each sign-in event.
    /// </summary>
    private void ShowSignMark() => m_ImgUnSign.SceneObject.SetActive(!CreditLocalInfoMgr.data.signData.isGetDaily());

    /// <summary>
    /// The player button can be pressed only while the withdrawal handler reports a withdrawal, so
    /// this must run at opening and again when that configuration arrives.
    /// </summary>
    private void ShowWithdrawState() => m_BtnPlayerInfo.Interactable = CreditRemoteConfMgr.S.withdrawHandler.hasWithdraw;

    private void ShowActEntrance()
    {
        // Both replies announce the entrances, and either may have come before this screen was listening.
        CreditRemoteConfMgr remote = CreditRemoteConfMgr.S;
        // Until one of the two replies is in, the entrance stays hidden even if isCloseAct is
        // false; after that, isCloseAct alone decides.
        bool hasArrived = remote.entranceHandler.isFetched || remote.postHandler.isFetched;
        m_BtnAct.SceneObject.SetActive(hasArrived && !remote.entranceHandler.isCloseAct);
    }

    private void PulseActEntrance()
    {
        // The pulse has no end of its own, so without this each opening would set another going on
        // the same face. The first tween then brings the face from whatever scale it was stopped
        // at to 1, from where it swings between 1 and 1.1.
        m_ActFace.KillTweens();
        m_ActFace.TweenScale(1, PulseSeconds)
            .SetEase(Ease.OutBack)
            .OnComplete(() => m_ActFace.TweenScale(1.1f, PulseSeconds).SetLoops(-1, LoopKind.BackAndForth));
    }
}
