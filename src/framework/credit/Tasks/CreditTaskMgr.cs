using Plumbrix.Game;
using static Norvex.CreditHttpPortData;

namespace Norvex;

/// <summary>Keeps the server's mission catalogue and turns each verified or refused mission into its effect.</summary>
public sealed partial class CreditTaskMgr : TSingleton<CreditTaskMgr>
{
    private const int REPORTED_LEVEL = 5;

    private readonly Dictionary<string, int> m_DictSignValues = [];
    private readonly Dictionary<string, Get_Mission_Info.SubDataItem> m_DictServerMissions = [];
    private CreditGameParamValidator? m_Validator;
    private object[]? m_ArgsMissionInfo;
    private int m_FetchCount;

    /// <summary>The game's hook; null until gameplay starts.</summary>
    public CreditGameParamValidator? gameParamValidator => m_Validator;

    private static CreditLocalData Account => CreditLocalInfoMgr.data;

    private static CreditJackpotData Jackpot => CreditJPInfoMgr.data;

    private List<Get_Mission_Info.SubDataItem> Catalogue =>
        m_ArgsMissionInfo is { } args && CreditEvents.OnCreditMissionInfoFetched.TryRead(args, out var reply)
            ? reply.data ?? []
            : [];

    public void Init()
    {
        EventSystem.S.Register(CreditEventID.OnCreditMissionInfoFetched, OnMissionInfoFetched);
        EventSystem.S.Register(CreditEventID.OnCreditRemoteConfFetched_CoinDamp, OnFetchArrived);
        EventSystem.S.Register(CreditEventID.OnCreditMissionVerified, OnMissionVerified);
        EventSystem.S.Register(CreditEventID.OnCreditRequestTimeout, OnRequestTimeout);
        EventSystem.S.Register(CreditEventID.OnCreditTaskTrigger, OnTaskTrigger);
        Account.taskData.StartTasks();
        CustomExtensions.SetAdCommonCallback(
            () => CreditEvents.OnCreditTaskTrigger.Send(CreditTaskType.CheckAdShow));
    }

    public void RegisterValidator(CreditGameParamValidator v) => m_Validator = v;

    public Get_Mission_Info.SubDataItem? GetServerMissionInfo(string id) => m_DictServerMissions.GetValueOrDefault(id);

    /// <summary>What the server pays for a sign-in mission; -1 while that is not known.</summary>
    public int GetSignServerValue(string id) => m_DictSignValues.GetValueOrDefault(id, -1);

    /// <summary>Shows a player who joined the pooled prize a day ago their share of it.</summary>
    public void CheckAttended()
    {
        var tasks = Account.taskData;
        if (tasks.isAttender && tasks.AttendOverDay())
        {
            var attenders = Math.Max(tasks.attenderNum, RandomHelper.Range(10, 20) * 1440);
            var share = attenders * RandomHelper.Range(0.5f, 0.6f);
            UIMgr.S.OpenTopPanel(CreditUI.CreditJackpotPopPanel, null, attenders * 30, share);
            tasks.ResetAttend();
        }
    }

    private static CreditAchieveRecorder? FindAchievement(string serverId) =>
        TDCreditAchievementTable.GetAchievementConf(serverId) is { } row
            ? Account.achievementData.GetAchieveRecorder(row.id)
            : null;

    private static CreditDailyTaskRecorder? FindDailyTask(TDCreditTask row) =>
        Account.taskData.GetDailyMap().GetValueOrDefault(row.id);

    private void OnMissionInfoFetched(int key, params object[] args)
    {
        m_ArgsMissionInfo = args;
        foreach (var item in Catalogue)
        {
            m_DictServerMissions.TryAdd(item.id ?? "", item);
        }

        OnFetchArrived(key);
    }

    // Staged ids depend on the damping thresholds, so the catalogue waits for the second of the two arrivals.
    private void OnFetchArrived(int key, params object[] args)
    {
        if (++m_FetchCount > 1)
        {
            Catalogue.ForEach(UpdateMissionInfo);
        }
    }

    private void UpdateMissionInfo(Get_Mission_Info.SubDataItem item)
    {
        var (id, bonus) = (item.id ?? "", (int)item.bonus);
        switch (item.limit_type)
        {
            case CreditDefine.MISSION_TYPE_GLOBAL:
                if (TDCreditSignTable.GetConfByServerId(id) is not null && m_DictSignValues.TryAdd(id, bonus))
                {
                    return;
                }

                if (FindAchievement(id) is { } achievement)
                {
                    achievement.UpdatePt(bonus);
                    return;
                }

                break;
            case CreditDefine.MISSION_TYPE_DAILY:
                var tasks = TDCreditTaskTable.dataList.Where(row => CreditUtils.GetStagedMissionId(row.serverId) == id);
                foreach (var row in tasks)
                {
                    FindDailyTask(row)?.UpdatePt(bonus);
                }

                break;
            default:
                return;
        }

        if (TDCreditJPTaskTable.GetAchievementConf(id) is { } task)
        {
            Jackpot.GetCreditJPTaskDatas().GetValueOrDefault(task.id)?.UpdateDes(item.name);
        }
    }

    private void OnTaskTrigger(int key, params object[] args)
    {
        if (m_ArgsMissionInfo is not null
            && CreditTaskTrigger.Names(args, CreditTaskType.CheckMaxLvlUp)
            && m_Validator?.IsLevelReportEvt(REPORTED_LEVEL) == true)
        {
            DataAnalysisMgr.S.CustomEvent("unlock_new_lvl_5");
        }
    }
}
