/*
 * Shows the account's balance, name, portrait and invite code, and opens the withdrawal,
 * invitation and settings screens. OnUIInit sets the fixed texts and the buttons, OnOpen
 * subscribes to events, and OnPanelOpen draws the current values; ShowBalance and ShowUser then
 * run again when their events arrive. These paths share the ad view: opening the page shows it,
 * while leaving for another screen or closing the page hides it.
 */
using System.Globalization;

namespace Plumbrix.Game;

/// <summary>The player's page: who they are, what they hold, and the ways to withdraw, invite and change settings.</summary>
public sealed partial class MyInfoPanel : CreditPagePanel
{
    [Authored] private Text m_TxtCoins = null!;
    [Authored] private Text m_TxtCredits = null!;
    [Authored] private Text m_TxtCreditsBottom = null!;
    [Authored] private Text m_TxtName = null!;
    [Authored] private Text m_TxtInviteCode = null!;
    [Authored] private Text m_GetGoldbeans = null!;
    [Authored] private Text m_MyGoldbeans = null!;
    [Authored] private Text m_WithDrawMoney = null!;
    [Authored] private Text m_WithDraw = null!;
    [Authored] private Text m_InviteFriend = null!;
    [Authored] private Text m_Setting = null!;
    [Authored] private Text m_CopyText = null!;
    [Authored] private Text m_CanWithDrawText = null!;
    [Authored] private Text m_TitleText = null!;
    [Authored] private NetImageView m_ImgPortrait = null!;
    [Authored] private Button m_BtnWithdraw = null!;
    [Authored] private Button m_BtnWithdraw1 = null!;
    [Authored] private Button m_BtnClose = null!;
    [Authored] private Button m_BtnShare = null!;
    [Authored] private Button m_BtnSetting = null!;
    [Authored] private Button m_BtnCopy = null!;
    [Authored] private Button m_BtnGetInvite = null!;
    [Authored] private AdMixViewView m_AdView = null!;

    public override BackKeyCodeResult OnBackKeyDown()
    {
        ButtonSound.Play();
        return base.OnBackKeyDown();
    }

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_GetGoldbeans.Value = TDLanguageTable.Get("Get_Goldbeans");
        m_MyGoldbeans.Value = TDLanguageTable.Get("My_Goldbeans");
        m_WithDrawMoney.Value = TDLanguageTable.Get("WithDrawMoney");
        m_WithDraw.Value = TDLanguageTable.Get("WithDraw");
        m_InviteFriend.Value = TDLanguageTable.Get("Invite_Friends");
        m_Setting.Value = TDLanguageTable.Get("Setting");
        m_CopyText.Value = TDLanguageTable.Get("Copy");
        m_CanWithDrawText.Value = TDLanguageTable.Get("CanWithDraw");
        m_TitleText.Value = TDLanguageTable.Get("Personal_Infomation");
        m_AdView.BindAdInterface(Define.AD_PLACEMENT_INFO_MIXVIEW);

        BindEntrance(m_BtnWithdraw, CreditUI.CreditWithdrawPanel);
        BindEntrance(m_BtnWithdraw1, CreditUI.CreditWithdrawPanel);
        BindEntrance(m_BtnShare, CreditUI.CreditInvitationPanel);
        BindEntrance(m_BtnGetInvite, CreditUI.CreditGetInvitationPanel);
        BindEntrance(m_BtnSetting, UIID.SettingPanel);
        // The code is read at the click, not when the button is bound, so one that was fetched in
        // the meantime is the one copied.
        m_BtnCopy.Bind(() => UniClipboard.SetText(Account.inviteCode));
        m_BtnClose.Bind(CloseSelfPanel);
    }

    protected override void OnOpen()
    {
        RegisterEvent(CreditEventID.OnOfflineBack, (_, _) => m_AdView.HideAd());
        RegisterEvent(CreditEventID.OnCreditPtUpdate, (_, _) => ShowBalance());
        // BindEntrance hides the ad on the way to another screen, and this event brings it back
        // without the page being opened anew.
        RegisterEvent(CreditEventID.OnCreditSettingBack, (_, _) => m_AdView.ShowAd());
        RegisterEvent(CreditEventID.OnCreditUserInfoFetched, (_, _) => ShowUser());
        // After a click the ad stays hidden until the page is opened again or OnCreditSettingBack
        // arrives.
        RegisterEvent(SDKEventID.OnMixViewViewClicked, (_, _) => m_AdView.HideAd());
    }

    protected override void OnPanelOpen(params object[] args)
    {
        // The events only announce later changes, so what is already known must be drawn here, or
        // the page would keep old values until the next one.
        ShowBalance();
        ShowUser();
        m_AdView.ShowAd();
    }

    protected override void OnClose() => m_AdView.HideAd();

    /// <summary>
    /// Generic because the screen ids come from two types, CreditUI and UIID.
    /// </summary>
    private void BindEntrance<TId>(Button button, TId screen)
        where TId : IConvertible => button.Bind(() =>
        {
            // The ad lies over every screen, so it would cover the next one too.
            m_AdView.HideAd();
            UIMgr.S.OpenPanel(screen);
        });

    private void ShowBalance()
    {
        m_TxtCoins.Value = Account.strPt;
        // The balance divided by today's ratio, in a format that ignores the device's culture:
        // 25000 beans at a ratio of 10000 give 2.50, and 12345.678 would read 12,345.68.
        m_TxtCredits.Value = string.Create(CultureInfo.InvariantCulture, $"{AccountDisplay.Cash:N2}");
        m_TxtCreditsBottom.Value = string.Create(CultureInfo.InvariantCulture, $"${AccountDisplay.Cash:N2}");
    }

    /// <summary>
    /// Runs on opening, perhaps before the user's data has come, so a missing name or invite code
    /// shows as empty text; OnCreditUserInfoFetched runs it again.
    /// </summary>
    private void ShowUser()
    {
        AccountDisplay.ShowPortrait(m_ImgPortrait);
        m_TxtName.Value = AccountDisplay.UserName;
        m_TxtInviteCode.Value = Account.inviteCode ?? "";
        Log.i("name =={0}", m_TxtName.Value);
    }
}
