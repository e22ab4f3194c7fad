using Plumbrix.Game;

namespace Norvex;

/// <summary>Carries a Facebook login over to the credit account: it starts a new one, or is bound to the old.</summary>
public sealed class FacebookLoginMgr : TSingleton<FacebookLoginMgr>
{
    /// <summary>The stored setting that is 1 after a first login and 0 after a failed one.</summary>
    public const string IsFaceBookLoginStr = "IsFaceBookLoginStr";

    /// <summary>A player without a credit account logged in, as the Facebook user of that id.</summary>
    public static event Action<string>? OnLoginSuccess;

    /// <summary>Never raised: the SDK's answer makes a cancelled login a failed one.</summary>
#pragma warning disable CS0067
    public static event Action<string>? OnLoginCancle;
#pragma warning restore CS0067

    /// <summary>A login ended without a token.</summary>
    public static event Action<string>? OnLoginFailed;

    public override void OnSingletonInit() => EventSystem.S.Register(SDKEventID.OnFBLoginEvent, (_, _) => FinishLogin());

    /// <summary>Prompts for a login, or goes straight on with one that is left from an earlier run.</summary>
    public void LoginFaceBook()
    {
        if (FacebookSocialAdapter.S.isLoggedIn)
        {
            FinishLogin();
        }
        else
        {
            FacebookSocialAdapter.S.PromptForLogin();
        }
    }

    /// <summary>Does nothing: a login is followed up through <see cref="OnLoginSuccess"/>.</summary>
    public void LoginSuccess()
    {
    }

    private static void FinishLogin()
    {
        if (FacebookSdk.Current.AccessToken is not { } token)
        {
            EventSystem.S.Send(CreditEventID.OnCreditUserWechatLogined);
            StoredSettings.SetInt(IsFaceBookLoginStr, 0);
            OnLoginFailed?.Invoke("");
        }
        else if (string.IsNullOrEmpty(CreditLocalInfoMgr.data.userId))
        {
            OnLoginSuccess?.Invoke(token.UserId);
            FloatMessage.S.ShowMsg(TDCreditLanguageTable.Get("LoginSuccess"));
            StoredSettings.SetInt(IsFaceBookLoginStr, 1);
        }
        else
        {
            CreditServerMgr.S.BindUserFacebook(token.UserId, token.TokenString);
        }
    }
}
