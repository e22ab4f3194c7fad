namespace Norvex;

// Results of social logins. Without an account the login screen carries on with the code; with one it is bound here.
public sealed partial class CreditMgr
{
    /// <summary>Called by the native WeChat bridge, which finds this and the next two methods by name.</summary>
    public void OnWechatLoginSuccess(string tmpCode)
    {
        CreditEvents.OnCreditUserWechatLogined.Send(tmpCode);
        CreditServerMgr.S.BindUserWechat(CreditHttpConfig.wxAppid, tmpCode);
    }

    public void OnWechatLoginFailed(string info) => FloatMessage.S.ShowMsg("微信登录失败，请重试");

    public void OnWechatLoginCancel(string info) => FloatMessage.S.ShowMsg("您已取消微信登录");

    /// <summary>Takes the Facebook user id of a login that succeeded.</summary>
    public void OnFacebookoginSuccess(string tmpCode)
    {
        CreditEvents.OnCreditUserWechatLogined.Send(tmpCode);
        if (string.IsNullOrEmpty(Account.userId))
        {
            return;
        }

        var token = CreditServerMgr.GetFacebookToken();
        if (token.Length == 0)
        {
            OnFacebooktLoginFailed("");
            return;
        }

        CreditServerMgr.S.BindUserFacebook(tmpCode, token);
        FloatMessage.S.ShowMsg("Login Success!");
    }

    public void OnFacebooktLoginFailed(string info) => FloatMessage.S.ShowMsg("Failed!  Please try again");

    public void OnFacebookLoginCancel(string info) => FloatMessage.S.ShowMsg("You have cancelled your login");
}
