using Plumbrix.Game;
using static Norvex.CreditDefine;
using static Norvex.CreditHttpPortData;

namespace Norvex;

// What follows a mission. Ids are matched by what they contain, so that staged ones fall into the same cases.
public sealed partial class CreditTaskMgr
{
    private const int DOUBLE = 2;

    /// <summary>
    /// Explains a refusal by one of the two limits, and stops the screens from offering the reward again.
    /// </summary>
    public void HandleMissionFailed(int code, string missionId)
    {
        var message = code switch
        {
            CreditResponseDataCode.CODE_MISSION_GLOBAL_COUNT => OnAlreadyTaken(missionId),
            CreditResponseDataCode.CODE_MISSION_DAILY_COUNT => OnDailyLimit(missionId),
            _ => null,
        };
        if (message is not null)
        {
            CreditUtils.ShowMessage(message);
        }
    }

    private static bool IsEgg(string id) => id.Contains(MISSION_EGG) && !id.Contains(MISSION_TYPE_DAILY);

    private static void ShowReward(object amount) =>
        UIMgr.S.OpenTopPanel(CreditUI.GetPropertyPanel, null, PropertyType.Coin, amount);

    private static void ShowReward(object amount, int multiple, Mission_Submit.SubmitRecord record) =>
        UIMgr.S.OpenTopPanel(
            CreditUI.GetPropertyPanel, null, PropertyType.Coin, amount, multiple, record.mission_id, record.id);

    // Only the day that is due moves the calendar on, or the answer to a second press would skip the next one.
    private static void CountSignIn(string id)
    {
        if (CreditUtils.GetOriginMissionId(id) == Account.signData.GetDueMissionId())
        {
            Account.signData.DoSign();
        }

        EventSystem.S.Send(CreditEventID.OnCreditDoSign);
    }

    private static string? OnAlreadyTaken(string id)
    {
        if (id.Contains(MISSION_SIGN))
        {
            CountSignIn(id);
            return CODE_MISSION_SIGNED;
        }

        if (id.Contains(MISSION_JACKPOT))
        {
            CreditEvents.OnCreditLockChance.Send(id);
            return CODE_ACT_CHANCE_LOW_STOCKS;
        }

        var achievement = FindAchievement(id);
        achievement?.GetReward();
        return achievement is null ? null : CODE_MISSION_GLOBAL_COUNT;
    }

    private static string? OnDailyLimit(string id)
    {
        if (id == MISSION_DAILY_POPCOIN || IsEgg(id) || id.Contains(MISSION_DAILY_DROPCOIN))
        {
            return CODE_MISSION_DAILY_COUNT;
        }

        if (id.Contains(MISSION_JACKPOT))
        {
            if (id == MISSION_JACKPOT_VIDEO_CHANCE)
            {
                Jackpot.m_ADTask?.UseUpToday();
            }

            // The jackpot screen asks for the daily chances at every opening, so that refusal is no news.
            return id == MISSION_JACKPOT_CHANCE ? null : CODE_MISSION_DAILY_COUNT;
        }

        if (TDCreditTaskTable.GetTaskConf(CreditUtils.GetOriginMissionId(id)) is not { } row)
        {
            return null;
        }

        FindDailyTask(row)?.GetReward();
        return CODE_MISSION_DAILY_COUNT;
    }

    private void OnRequestTimeout(int key, params object[] args)
    {
        if (CreditEvents.OnCreditRequestTimeout.TryRead(args, out _))
        {
            CreditUtils.ShowMessage(CODE_MISSION_REQUEST_TIMEOUT);
        }
    }

    private void OnMissionVerified(int key, params object[] args)
    {
        if (!CreditEvents.OnCreditMissionVerified.TryRead(args, out var data)
            || data is not { record: { mission_id: { } id } record })
        {
            return;
        }

        var delta = data.coin_delta;
        if (id is MISSION_DAILY_DROPCOIN or MISSION_EGG && delta <= 0)
        {
            return;
        }

        if (id == MISSION_DAILY_POPCOIN)
        {
            FloatMessage.S.ShowMsg($"{TDLanguageTable.Get("Goldbeans")}+{delta}");
        }
        else if (id.Contains(MISSION_SIGN))
        {
            ShowReward(delta, DOUBLE, record);
            CountSignIn(id);
            DataAnalysisMgr.S.CustomEvent("DoSign", id);
        }
        else if (id == MISSION_JACKPOT_COINBAG || IsEgg(id))
        {
            ShowReward(delta);
        }
        else if (id.Contains(MISSION_DAILY_DROPCOIN))
        {
            ShowReward(delta, DOUBLE, record);
        }
        else if (id.Contains(MISSION_JACKPOT))
        {
            CreditEvents.OnJackPotActDone.Send(id, record.id);
            if (id == MISSION_JACKPOT_CHANCE)
            {
                Jackpot.ResetData();
            }
        }
        else if (m_Validator is not null && !m_Validator.HandleGameItemMission(data))
        {
            CheckConfTaskCompletion(CreditUtils.GetOriginMissionId(id), record);
        }
    }

    private static void CheckConfTaskCompletion(string originId, Mission_Submit.SubmitRecord record)
    {
        if (TDCreditTaskTable.GetTaskConf(originId) is { } row)
        {
            FindDailyTask(row)?.GetReward();
            ShowReward(record.bonus, row.canDouble > 0 ? DOUBLE : 1, record);
        }
        else if (FindAchievement(originId) is { } achievement)
        {
            achievement.GetReward();
            ShowReward(record.bonus);
        }
    }
}
