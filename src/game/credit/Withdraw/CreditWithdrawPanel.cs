/*
 * Shows the balance and the cash tiers, and sends an exchange for the tier that is picked.
 * OnPanelOpen draws what the account already holds and asks for the invite record; later answers
 * arrive as events and redraw their own part. UpdateItems and OnTogglePick both end in
 * GetCurToggle, which sets m_CurItem, and OnClickWithdraw relies on that. The e-mail address is
 * kept in m_Email as it is typed.
 */
using static Norvex.CreditHttpPortData;

namespace Plumbrix.Game;

/// <summary>The balance and the cash tiers: the player picks one and asks for it under an e-mail address.</summary>
public sealed partial class CreditWithdrawPanel : CreditPagePanel
{
    [Authored] private Text m_TxtTokens = null!;
    [Authored] private Text m_TxtNeed = null!;
    [Authored] private Text m_TxtWechat = null!;
    [Authored] private Text m_TitleText = null!;
    [Authored] private Text m_RedeemText = null!;
    [Authored] private Text m_WithdrawMoneyText = null!;
    [Authored] private Text m_WithdrawAccountText = null!;
    [Authored] private Text m_TobindText = null!;
    [Authored] private Text m_TipsText = null!;
    [Authored] private Text m_DescriptionText = null!;
    [Authored] private Text m_DrawTitle = null!;
    [Authored] private Button m_BtnWithdraw = null!;
    [Authored] private Button m_BtnReport = null!;
    [Authored] private Button m_BtnBind = null!;
    [Authored] private NetImageView m_Portrait = null!;
    [Authored] private ToggleGroup m_ToggleGroup = null!;
    [Authored] private InputField m_EmailInput = null!;

    private Toggle[] m_Toggles = [];
    private CreditWithdrawItemBase[] m_WithdrawItems = [];
    private CreditWithdrawItemBase? m_CurItem;
    private string m_Email = "";
    private bool m_CanWithdraw;

    /// <summary>Whether enough friends have been invited. An exchange does not depend on it.</summary>
    public bool canWithdraw => m_CanWithdraw;

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnWithdraw.Bind(OnClickWithdraw);
        m_BtnReport.Bind(OnClickReport);
        m_BtnReport.SceneObject.SetActive(false);
        m_BtnBind.Bind(OnReloginBtnClick);
        m_EmailInput.Changed += text => m_Email = text;
        UpdateWithDrawWayUI();

        m_WithdrawItems = [.. m_ToggleGroup.SceneObject.GetAllInChildren<CreditWithdrawItemBase>(includeInactive: true)];
        // Hidden toggles are gathered too, since a later tier list may bring their cells into
        // view. The first one serves as the default pick in UpdateItems.
        m_Toggles = [.. m_ToggleGroup.SceneObject.GetAllInChildren<Toggle>(includeInactive: true)];
        foreach (Toggle toggle in m_Toggles)
        {
            toggle.Changed += OnTogglePick;
        }

        m_TitleText.Value = TDLanguageTable.Get("My_Goldbeans");
        m_RedeemText.Value = TDLanguageTable.Get("WithDraw");
        m_WithdrawMoneyText.Value = TDLanguageTable.Get("WithDrawMoney");
        m_WithdrawAccountText.Value = TDLanguageTable.Get("WithDrawAccount");
        m_TobindText.Value = TDLanguageTable.Get("ToBind");
        m_TipsText.Value = TDLanguageTable.Get("BindTips");
        m_DescriptionText.Value = TDLanguageTable.Get("WithDrawDetails");
        m_DrawTitle.Value = TDLanguageTable.Get("WithDrawExplain");
    }

    protected override void OnOpen()
    {
        RegisterEvent(CreditEventID.OnCreditPtUpdate, (_, _) => UpdateToken());
        RegisterEvent(CreditEventID.OnCreditWithdrawInfoFetched, (_, _) => UpdateItems());
        RegisterEvent(CreditEventID.OnCreditUserInfoFetched, (_, _) => UpdateWithDrawWayUI());
        RegisterEvent(CreditEventID.OnCreditInviteInfoFetched, OnCreditInviteInfoFetched);
    }

    protected override void OnPanelOpen(params object[] args)
    {
        // Cleared before the request, so that only an answer received after this opening can set
        // it.
        m_CanWithdraw = false;
        CreditServerMgr.S.GetInviteRecord();
        UpdateToken();
        UpdateItems();
    }

    protected override void OnClose() => SendEvent(CreditEventID.OnCreditSettingBack);

    /// <summary>
    /// A hidden cell can still be switched on, so being on is not enough to count as picked.
    /// </summary>
    private static bool IsPicked(Toggle toggle) => toggle.IsOn && toggle.SceneObject.ActiveSelf;

    private static void OnClickReport() => UIMgr.S.OpenTopPanel(CreditUI.CreditPopRecordPanel);

    private static void OnReloginBtnClick()
    {
        // Either a live login or a stored id is enough to skip the login and show the message
        // instead.
        if (!FacebookSocialAdapter.S.isLoggedIn && string.IsNullOrEmpty(Account.fb_openid))
        {
            FacebookLoginMgr.S.LoginFaceBook();
        }
        else
        {
            FloatMessage.S.ShowMsg(TDLanguageTable.Get("UI_HaveLogin"));
        }
    }

    private void OnClickWithdraw()
    {
        if (m_CurItem is null)
        {
            return;
        }

        // A balance equal to needPt passes; one coin less is refused. The balance is checked
        // before the address, so a player who fails both sees only the first message.
        if (Account.GetPts() < m_CurItem.needPt)
        {
            FloatMessage.S.ShowMsg(TDCreditLanguageTable.Get("Not enough coins"));
        }
        else if (!m_Email.Contains('@'))
        {
            FloatMessage.S.ShowMsg(TDCreditLanguageTable.Get("E-mail format error!"));
        }
        else if (TDCreditWithdrawTable.GetData(m_CurItem.index) is { } row)
        {
            CreditServerMgr.S.RequestExchange(row.cardID, m_Email);
        }
    }

    private void OnTogglePick(bool isOn)
    {
        // A toggle that turns off raises Changed as well; acting on it would play the sound for
        // the tier being left.
        if (isOn)
        {
            ButtonSound.Play();
            GetCurToggle();
        }
    }

    /// <summary>
    /// TryRead runs each time, but a result once true stays true until the next opening. An answer
    /// that can't be read leaves the flag as it was.
    /// </summary>
    private void OnCreditInviteInfoFetched(int key, params object[] args) =>
        m_CanWithdraw |= CreditEvents.OnCreditInviteInfoFetched.TryRead(args, out var records)
            && InviteCondition.IsMet(records);

    private void UpdateWithDrawWayUI()
    {
        // The FaceBookLogin setting decides which id counts as bound. The name and portrait then
        // take the place of the bind button.
        bool isBound = !string.IsNullOrEmpty(CreditHttpConfig.FaceBookLogin ? Account.fb_openid : Account.wechatId);
        m_TxtWechat.SceneObject.SetActive(isBound);
        m_BtnBind.SceneObject.SetActive(!isBound);
        if (isBound)
        {
            m_TxtWechat.Value = Account.nickname ?? "";
            AccountDisplay.ShowPortrait(m_Portrait);
        }
    }

    private void UpdateToken() => m_TxtTokens.Value = Account.strPt;

    private void UpdateItems()
    {
        List<CreditWithdrawItemData> tiers = Account.withdrawData.lstItems;
        foreach (var (i, item) in m_WithdrawItems.Index())
        {
            // With six cells and four tiers, cells 0 to 3 are filled and cells 4 and 5 hidden.
            // This comes before the check below, because IsPicked looks at what is now active.
            item.SceneObject.SetActive(i < tiers.Count);
            if (i < tiers.Count)
            {
                item.UpdateItem(i, tiers[i]);
            }
        }

        // The server's list may be too short for the tier that was picked.
        if (!Array.Exists(m_Toggles, IsPicked) && tiers.Count > 0)
        {
            // Set without notice, so that no click sounds for a choice the player did not make.
            // OnTogglePick is not run either, hence the call to GetCurToggle below.
            m_Toggles[0].SetWithoutNotice(true);
        }

        GetCurToggle();
    }

    private void GetCurToggle()
    {
        // Looks for the tier on the toggle's own object. With no picked toggle in view the item
        // becomes null, the needed amount is blank and the withdraw button does nothing.
        m_CurItem = Array.Find(m_Toggles, IsPicked)?.Get<CreditWithdrawItemBase>();
        m_TxtNeed.Value = m_CurItem is null ? "" : $"{TDLanguageTable.Get("NeedGoldbeans")} {m_CurItem.needPt}";
    }
}
