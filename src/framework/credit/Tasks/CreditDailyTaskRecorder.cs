using Plumbrix.Game;

namespace Norvex;

/// <summary>A daily task's progress.</summary>
public sealed class CreditDailyTaskRecorder : CreditTaskRecorder
{
    private TDCreditTask? m_Conf;

    /// <summary>Ties the record to its row; counting waits for <see cref="CreditDailyTaskData.StartTasks"/>.</summary>
    public void BindConf(TDCreditTask conf)
    {
        m_Conf = conf;
        Bind(conf.id, conf.serverId, conf.questGoal);
    }

    public override string GetDes() => m_Conf?.title ?? "";

    public override int GetPtNum() => ResolvePtNum(CreditUtils.GetStagedMissionId(portId), m_Conf?.ptNum ?? 0);

    public override CreditTaskType GetTaskType() => CreditTaskTrigger.ParseType(m_Conf?.handler);
}
