using System.Globalization;
using static Norvex.CreditHttpPortData;

namespace Norvex;

// Earning points through missions, and spending them.
public sealed partial class CreditServerMgr
{
    private const int COMPLETION_PAGE_SIZE = 30;

    /// <summary>
    /// Claims a reward. Every call ends in either <see cref="CreditEventID.OnCreditMissionVerified"/> or
    /// <see cref="CreditEventID.OnCreditMissionFailed"/>; without an account the latter is sent before it returns.
    /// </summary>
    public void MissionSubmit(string missionId, int bonus, int cost, int multiple)
    {
        if (TryGetUserId(out var userId))
        {
            m_HttpHandler.MissionSubmit(
                userId, missionId, reply => OnSubmitted(missionId, reply), bonus, cost, multiple);
        }
        else
        {
            ReportFailure(missionId, CreditMissionFailure.NotSent);
        }
    }

    /// <summary>Claims an amount as the mission's bonus; the protocol carries no more than 32 bits.</summary>
    public void MissionSubmit(string missionId, BigInteger amount)
    {
        if (int.TryParse(amount.ToString(), CultureInfo.InvariantCulture, out var bonus))
        {
            MissionSubmit(missionId, bonus, 0, 1);
        }
        else
        {
            Log.e("The amount {0} is too large to submit as {1}.", amount, missionId);
            ReportFailure(missionId, CreditMissionFailure.NotSent);
        }
    }

    /// <summary>Multiplies the reward of an earlier submission, named by its record.</summary>
    public void MissionSubmitMultple(string? missionId, string? recordId, int multiple)
    {
        if (TryGetUserId(out var userId) && !string.IsNullOrEmpty(missionId) && !string.IsNullOrEmpty(recordId))
        {
            m_HttpHandler.MissionSubmitMultiple(userId, missionId, recordId, OnMultiplied, multiple);
        }
    }

    public void GetMissionInfo()
    {
        if (TryGetUserId(out var userId))
        {
            m_HttpHandler.GetMissioninfo(userId, reply =>
            {
                if (Accept(reply) is not null)
                {
                    CreditEvents.OnCreditMissionInfoFetched.Send(reply);
                }
            });
        }
    }

    public void QueryCompletionRecordCount(string missionId, int days) => QueryMissionCompletion(
        reply =>
        {
            if (Accept(reply) is { } page)
            {
                CreditEvents.OnCreditMissionCompletionQueried.Send(page.total);
            }
        },
        missionId, days, COMPLETION_PAGE_SIZE, 1);

    /// <summary>Completes the achievements that the server has on record.</summary>
    public void QueryGlobalMissionCompletion(int size, int index) => QueryMissionCompletion(
        reply =>
        {
            if (Accept(reply) is { } page)
            {
                Account.achievementData.UpdateNetData(page.records ?? []);
            }
        },
        null, 0, size, index);

    /// <summary>The handler gets the reply whatever its code.</summary>
    public void QueryMissionCompletion(
        Action<Mission_Query.DataReceive>? handler, string? missionId, int days, int size, int index)
    {
        if (TryGetUserId(out var userId))
        {
            m_HttpHandler.QueryMissionRecord(userId, handler, missionId, days, size, index);
        }
    }

    /// <summary>Asks for the server's tiers and rate. They are not applied: the table's stay in force.</summary>
    public void GetWithdrawInfos()
    {
        if (TryGetUserId(out var userId))
        {
            m_HttpHandler.GetWithdrawInfo(userId, reply => Accept(reply));
        }
    }

    public void WithdrawRequest(
        string? missionId, string realName, string cardId, string? payRemark = null, string? comment = null)
    {
        if (TryGetUserId(out var userId) && !string.IsNullOrEmpty(missionId))
        {
            m_HttpHandler.WithdrawRequest(
                userId, missionId, realName, cardId, reply => OnPointsSpent(Accept(reply)), payRemark, comment);
        }
    }

    /// <summary>Whether a request was sent.</summary>
    public bool RequestExchange(string? giftId, string? email, string? contact = null, string? comment = null)
    {
        if (!TryGetUserId(out var userId) || string.IsNullOrEmpty(giftId) || string.IsNullOrEmpty(email))
        {
            return false;
        }

        m_HttpHandler.RequestExchange(userId, giftId, email, reply => OnPointsSpent(Accept(reply)), contact, comment);
        return true;
    }

    private static void ReportFailure(string missionId, CreditMissionFailure failure) =>
        CreditEvents.OnCreditMissionFailed.Send(missionId, failure);

    private static void OnPointsSpent(Withdraw_Request.SubData? result)
    {
        if (result is not null)
        {
            Account.SetPtCount((int)result.current_coin);
            EventSystem.S.Send(CreditEventID.OnCreditWithdrawProgressed);
        }
    }

    private void OnSubmitted(string missionId, Mission_Submit.DataReceive reply)
    {
        if (Accept(reply) is { } result)
        {
            Account.SetPtCount(result.current_coin);
            CreditEvents.OnCreditMissionVerified.Send(result);
        }
        else if (reply.code == CreditResponseDataCode.CODE_OK)
        {
            ReportFailure(missionId, CreditMissionFailure.BadReply);
        }
        else
        {
            CreditTaskMgr.S.HandleMissionFailed(reply.code, missionId);
            ReportFailure(missionId, CreditMissionFailure.Refused);
        }
    }

    private void OnMultiplied(Mission_Submit_Multi.DataReceive reply)
    {
        if (Accept(reply) is { } result)
        {
            Account.SetPtCount(result.current_coin);
            CreditEvents.OnCreditMissionDoubled.Send(result);
        }
        else if (reply.code != CreditResponseDataCode.CODE_OK && CreditDefine.GetCodeText(reply.code) is { } text)
        {
            // The reward panel is already showing the multiplied amount, so a refusal must not pass in silence.
            CreditUtils.ShowMessage(text);
        }
    }
}
