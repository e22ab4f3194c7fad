using static Norvex.CreditHttpPortData;

namespace Norvex;

// Earning points through missions, and spending them.
public sealed partial class CreditHttpHandler
{
    public void GetMissioninfo(string userId, Action<Get_Mission_Info.DataReceive>? callback)
    {
        var keys = new Get_Mission_Info.DataSend();
        Send(Get_Mission_Info.portPath, GetCommonQueryBody().With(keys.user_id, userId), " getmissioninfo", callback);
    }

    /// <summary>
    /// Claims a reward. Unlike the other operations it announces on the bus that no usable reply came.
    /// </summary>
    public void MissionSubmit(
        string userId, string missionId, Action<Mission_Submit.DataReceive>? callback, int bonus, int cost, int multi)
    {
        var keys = new Mission_Submit.DataSend();
        var query = GetCommonQueryBody()
            .With(keys.user_id, userId)
            .With(keys.mission_id, missionId)
            .With(keys.multiple, multi)
            .With(keys.cost, cost)
            .With(keys.bonus, bonus)
            .With(keys.channel, CustomExtensions.GetSDKChannel());
        Send(Mission_Submit.portPath, query, " missionsubmit", callback, error => OnSubmitFailed(missionId, error));
    }

    public void MissionSubmitMultiple(
        string userId, string missionId, string recordId, Action<Mission_Submit_Multi.DataReceive>? callback, int multi)
    {
        var keys = new Mission_Submit_Multi.DataSend();
        var query = GetCommonQueryBody()
            .With(keys.user_id, userId)
            .With(keys.mission_id, missionId)
            .With(keys.multiple, multi)
            .With(keys.record_id, recordId);
        Send(Mission_Submit_Multi.portPath, query, " missionmultiple", callback);
    }

    public void QueryMissionRecord(
        string userId, Action<Mission_Query.DataReceive>? callback, string? missionId, int days, int size, int index)
    {
        var keys = new Mission_Query.DataSend();
        var query = GetCommonQueryBody()
            .With(keys.user_id, userId)
            .WithOptional(keys.mission_id, missionId)
            .With(keys.days, days)
            .With(keys.page_size, size)
            .With(keys.page_index, index);
        Send(Mission_Query.portPath, query, " querymission", callback);
    }

    /// <summary>Logs the server's answer; the callback is never called.</summary>
    public void QueryMissionFinishCount(
        string userId, string missionId, int days, Action<Mission_Count.DataReceive>? callback)
    {
        var keys = new Mission_Count.DataSend();
        var query = GetCommonQueryBody()
            .With(keys.user_id, userId)
            .With(keys.mission_id, missionId)
            .With(keys.days, days);
        SendAndLog(Mission_Count.portPath, query);
    }

    public void GetWithdrawInfo(string userId, Action<Get_Withdraw_Info.DataReceive>? callback)
    {
        var keys = new Get_Withdraw_Info.DataSend();
        Send(Get_Withdraw_Info.portPath, GetCommonQueryBody().With(keys.user_id, userId), " getwiths", callback);
    }

    public void WithdrawRequest(
        string userId,
        string missionId,
        string realName,
        string cardId,
        Action<Withdraw_Request.DataReceive>? callback,
        string? payRemark,
        string? comment)
    {
        var keys = new Withdraw_Request.DataSend();
        var query = GetCommonQueryBody()
            .With(keys.user_id, userId)
            .With(keys.mission_id, missionId)
            .With(keys.real_name, realName)
            .With(keys.id_card, cardId)
            .With(keys.pay_remark, payRemark)
            .With(keys.comment, comment)
            .With(keys.channel, CustomExtensions.GetSDKChannel());
        Send(Withdraw_Request.portPath, query, " reqwith", callback);
    }

    public void RequestExchange(
        string userId,
        string giftId,
        string email,
        Action<Exchange_Request.DataReceive>? callback,
        string? contact,
        string? comment)
    {
        var keys = new Exchange_Request.DataSend();
        var query = GetCommonQueryBody()
            .With(keys.user_id, userId)
            .With(keys.gift_id, giftId)
            .With(keys.email, email)
            .WithOptional(keys.contact, contact)
            .WithOptional(keys.comment, comment);
        Send(Exchange_Request.portPath, query, " exchange", callback);
    }

    private static void OnSubmitFailed(string missionId, string? error)
    {
        var failure = CreditMissionFailure.BadReply;
        if (error is not null && (error.Contains("timeout") || error.Contains("host")))
        {
            failure = CreditMissionFailure.Timeout;
            CreditEvents.OnCreditRequestTimeout.Send(missionId);
        }

        CreditEvents.OnCreditMissionFailed.Send(missionId, failure);
    }
}
