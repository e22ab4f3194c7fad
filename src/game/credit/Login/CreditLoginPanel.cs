namespace Plumbrix.Game;

/// <summary>The first screen of a player without an account: log in with Facebook, or play as a guest.</summary>
public sealed partial class CreditLoginPanel : AbstractPanel
{
    [Authored] private Button m_BtnLogin = null!;
    [Authored] private Button m_BtnTouristLogin = null!;
    [Authored] private Button m_BtnPrivacy = null!;
    [Authored] private Button m_BtnUser = null!;
    [Authored] private Button? m_BtnAccount;
    [Authored] private Toggle m_ToggleAgree = null!;

    /// <summary>Raised with the login code, or with null for a guest. The subscriber closes this screen.</summary>
    public static event Action<string?>? OnLoginCallBack;

    protected override void OnUIInit()
    {
        m_BtnLogin.Bind(OnBtnLoginClick);
        m_BtnTouristLogin.Bind(OnBtnTouristClick);
        m_BtnPrivacy.Bind(() => Network.OpenUrl(CreditHttpConfig.privacyAgreement));
        m_BtnUser.Bind(() => Network.OpenUrl(CreditHttpConfig.userAgreement));
        m_BtnAccount?.Bind(() => Network.OpenUrl(CreditHttpConfig.cooperAgreement));
    }

    protected override void OnPanelOpen(params object[] args)
    {
        RegisterEvent(CreditEventID.OnCreditUserWechatLogined, OnSocialLogin);
        m_ToggleAgree.IsOn = true;
    }

    private static void OnSocialLogin(int key, params object[] args)
    {
        // A cancelled Facebook login sends the same event, without a code.
        if (CreditEvents.OnCreditUserWechatLogined.TryRead(args, out var code))
        {
            OnLoginCallBack?.Invoke(code);
        }
    }

    private static void OnBtnTouristClick()
    {
        EngineLog.Error("游客登录");
        OnLoginCallBack?.Invoke(null);
    }

    private void OnBtnLoginClick()
    {
        if (!m_ToggleAgree.IsOn)
        {
            FloatMessage.S.ShowMsg("请先阅读并同意隐私权政策和用户协议");
            return;
        }

        FacebookLoginMgr.S.LoginFaceBook();
    }
}
