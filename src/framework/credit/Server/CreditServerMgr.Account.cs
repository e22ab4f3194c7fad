using Plumbrix.Game;
using static Norvex.CreditHttpPortData;

namespace Norvex;

// Registration and binding, invitations, the ranking and stored texts.
public sealed partial class CreditServerMgr
{
    /// <summary>The current Facebook access token; empty when there is none.</summary>
    internal static string GetFacebookToken() => FacebookSdk.Current.AccessToken?.TokenString ?? "";

    /// <summary>
    /// Fetches the saved account, or registers one with what the login screen produced (null: a guest).
    /// </summary>
    public void InitUserInfo(string? wechatCode)
    {
        if (TryGetUserId(out _))
        {
            GetUserInfo();
        }
        else if (string.IsNullOrEmpty(wechatCode))
        {
            RegisterGuest();
        }
        else if (CreditHttpConfig.FaceBookLogin)
        {
            RegisterFaceBook(wechatCode, GetFacebookToken());
        }
        else
        {
            RegisterWechat(CreditHttpConfig.wxAppid, wechatCode);
        }
    }

    public void GetUserInfo()
    {
        if (TryGetUserId(out var userId))
        {
            m_HttpHandler.GetUserInfo(userId, reply => ApplyUser(reply));
        }
    }

    public void RegisterGuest() => m_HttpHandler.RegisterGuest(reply => ApplyUser(reply));

    public void RegisterWechat(string appId, string code) => m_HttpHandler.RegisterGuest(
        appId, code, CreditDefine.SOCIAL_WECHAT, reply => ApplyUserOrBecomeGuest(reply, "微信绑定失败"));

    /// <summary>Registers with a Facebook user id and access token.</summary>
    public void RegisterFaceBook(string appId, string code) =>
        m_HttpHandler.RegisterFaceBook(code, appId, reply => ApplyUserOrBecomeGuest(reply, "Facebook binding failed"));

    public void BindUserWechat(string appId, string code) => Bind(appId, code, CreditDefine.SOCIAL_WECHAT);

    /// <summary>Binds a Facebook user id, proven by its access token, to the account.</summary>
    public void BindUserFacebook(string appId, string code) => Bind(appId, code, CreditDefine.SOCIAL_FACEBOOK);

    public void BindInviteCode(string code)
    {
        if (TryGetUserId(out var userId))
        {
            m_HttpHandler.BindInviteCode(userId, code, OnInviteCodeBound);
        }
    }

    public void GetInviteRecord()
    {
        if (TryGetUserId(out var userId))
        {
            m_HttpHandler.GetInviteRecord(userId, withDetail: false, OnInviteRecord);
        }
    }

    /// <summary>The handler gets the reply whatever its code.</summary>
    public void StoreUserData(string key, string? value, Action<Store_Data.DataReceive>? handler)
    {
        if (TryGetUserId(out var userId))
        {
            m_HttpHandler.StoreUserData(userId, key, value, handler);
        }
    }

    /// <summary>The handler gets the reply whatever its code.</summary>
    public void RetrieveUserData(string key, Action<Retrieve_Data.DataReceive>? handler)
    {
        if (TryGetUserId(out var userId))
        {
            m_HttpHandler.RetrieveUserData(userId, key, handler);
        }
    }

    /// <summary>The handler gets the reply whatever its code. No account is needed.</summary>
    public void RequestUserRanking(
        int count, Action<User_Ranking.DataReceive>? handler, bool needSNS, string condition) =>
        m_HttpHandler.RequstUserRanking(count, handler, needSNS ? 1 : 0, condition);

    private void Bind(string appId, string code, string social)
    {
        if (TryGetUserId(out var userId))
        {
            m_HttpHandler.BindSocial(appId, userId, code, social, reply => ApplyUser(reply));
        }
    }

    private bool ApplyUser(UserDataReceive reply)
    {
        // A record without an id is no record: taking it over would wipe the account.
        if (Accept(reply) is not { id.Length: > 0 } user)
        {
            return false;
        }

        Account.UpdateNetData(user);
        EventSystem.S.Send(CreditEventID.OnCreditUserInfoFetched);
        DataAnalysisMgr.S.CustomEvent("user", user.id);
        return true;
    }

    private void ApplyUserOrBecomeGuest(UserDataReceive reply, string failureToast)
    {
        if (!ApplyUser(reply))
        {
            FloatMessage.S.ShowMsg(failureToast);
            RegisterGuest();
        }
    }

    private void OnInviteCodeBound(Bind_Invitation.DataReceive reply)
    {
        if (Accept(reply) is not { } bound)
        {
            CreditUtils.ShowMessage(Unescape(reply.msg));
            return;
        }

        Account.SetPtCount(bound.user?.coin ?? bound.current_coin);
        FloatMessage.S.ShowMsg($"成功受邀,奖励{bound.award}金豆");
        EventSystem.S.Send(CreditEventID.OnCreditInviteAward);
    }

    private void OnInviteRecord(Get_Invitation_Record.DataReceive reply)
    {
        if (Accept(reply) is { } records)
        {
            CreditEvents.OnCreditInviteInfoFetched.Send(records);
            DataClassHandler<CreditJackpotData>.data.UpdateInviteData(reply);
        }
    }
}
