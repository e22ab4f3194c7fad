using static Norvex.CreditHttpPortData;

namespace Norvex;

// Accounts, the ranking, stored texts and invitations.
public sealed partial class CreditHttpHandler
{
    public void RegisterGuest(Action<UserDataReceive>? callback)
    {
        var keys = new Register_Guest.DataSend();
        var query = GetCommonQueryBody()
            .With(keys.installed_ts, CustomExtensions.GetTimeStamp())
            .With(keys.initial_coin, 0)
            .With(keys.is_risky, 0);
        Send(Register_Guest.portPath, query, " reguser", callback);
    }

    public void RegisterGuest(string appId, string code, string social, Action<UserDataReceive>? callback)
    {
        var keys = new Register_Guest_SNS.DataSend();
        var query = GetCommonQueryBody()
            .With(keys.installed_ts, CustomExtensions.GetTimeStamp())
            .With(keys.initial_coin, 0)
            .With(keys.is_risky, 0)
            .With(keys.channel, CustomExtensions.GetSDKChannel())
            .With(keys.app_id, appId)
            .With(keys.bind_type, social)
            .With(keys.bind_code, code);
        Send(Register_Guest_SNS.portPath, query, " regwuser", callback);
    }

    public void RegisterFaceBook(string access_token, string open_id, Action<UserDataReceive>? callback)
    {
        var keys = new Register_Facebook.DataSend();
        var query = GetCommonQueryBody()
            .With(keys.installed_ts, CustomExtensions.GetTimeStamp())
            .With(keys.open_id, open_id)
            .With(keys.access_token, access_token);
        Send(Register_Facebook.portPath, query, " regwuser", callback);
    }

    public void GetUserInfo(string userId, Action<UserDataReceive>? callback)
    {
        var keys = new Get_User_Info.DataSend();
        Send(Get_User_Info.portPath, GetCommonQueryBody().With(keys.user_id, userId), null, callback);
    }

    public void BindSocial(
        string appId, string userId, string code, string social, Action<UserDataReceive>? callback) =>
        Send(Bind_Social.portPath, GetBindQuery(appId, userId, code, social), " bindw", callback);

    /// <summary>Logs the server's answer; the callback is never called.</summary>
    public void BindSocialCheck_Wechat(
        string appId, string userId, string code, string social, Action<Bind_Social_Check.DataReceive>? callback) =>
        SendAndLog(Bind_Social_Check.portPath, GetBindQuery(appId, userId, code, social));

    public void RequstUserRanking(
        int count, Action<User_Ranking.DataReceive>? callback, int ensure_sns, string condition)
    {
        var keys = new User_Ranking.DataSend();
        var query = GetCommonQueryBody()
            .With(keys.count, count)
            .With(keys.ensure_sns, ensure_sns)
            .With(keys.condition, condition);
        Send(User_Ranking.portPath, query, null, callback);
    }

    public void StoreUserData(string userId, string key, string? val, Action<Store_Data.DataReceive>? callback)
    {
        var keys = new Store_Data.DataSend();
        var query = GetCommonQueryBody().With(keys.user_id, userId).With(keys.key, key).With(keys.value, val);
        Send(Store_Data.portPath, query, " store", callback);
    }

    public void RetrieveUserData(string userId, string key, Action<Retrieve_Data.DataReceive>? callback)
    {
        var keys = new Retrieve_Data.DataSend();
        var query = GetCommonQueryBody().With(keys.user_id, userId).With(keys.key, key);
        Send(Retrieve_Data.portPath, query, " retrieve", callback);
    }

    public void BindInviteCode(string userId, string code, Action<Bind_Invitation.DataReceive>? callback)
    {
        var keys = new Bind_Invitation.DataSend();
        var query = GetCommonQueryBody().With(keys.user_id, userId).With(keys.code, code);
        Send(Bind_Invitation.portPath, query, " bindinvite", callback);
    }

    public void GetInviteRecord(
        string userId,
        bool withDetail,
        Action<Get_Invitation_Record.DataReceive>? callback,
        string? date = null,
        int pageSize = 0,
        string? aId = null)
    {
        var keys = new Get_Invitation_Record.DataSend();
        var query = GetCommonQueryBody()
            .With(keys.user_id, userId)
            .With(keys.with_detail, withDetail ? 1 : 0)
            .WithOptional(keys.day, date)
            .WithOptional(keys.activity_id, aId);
        if (pageSize > 0)
        {
            query.With(keys.page_size, pageSize);
        }

        Send(Get_Invitation_Record.portPath, query, " getinvite", callback);
    }

    private CreditQuery GetBindQuery(string appId, string userId, string code, string social)
    {
        var keys = new Bind_Social.DataSend();
        return GetCommonQueryBody()
            .With(keys.app_id, appId)
            .With(keys.user_id, userId)
            .With(keys.bind_type, social)
            .With(keys.bind_code, code);
    }
}
