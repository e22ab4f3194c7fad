/*
 * Ties a saved achievement record to its table row, which supplies the title, the fallback reward
 * and the type parameter.
 */
using Plumbrix.Game;

namespace Norvex;

/// <summary>An achievement's progress.</summary>
public sealed class CreditAchieveRecorder : CreditTaskRecorder
{
    private TDCreditAchievement? m_Conf;

    /// <summary>Ties the record to its row and starts counting.</summary>
    public void BindConf(TDCreditAchievement conf)
    {
        // The row is stored before the handler registers, because each trigger makes the handler
        // read the task type from it.
        m_Conf = conf;
        Bind(conf.id, conf.serverId, conf.questGoal);
        GetHandler()?.RegisterEvent();
    }

    public override string GetDes() => m_Conf?.title ?? "";

    public override int GetPtNum() => ResolvePtNum(portId, m_Conf?.ptNum ?? 0);

    public override CreditTaskType GetTaskType() => CreditTaskTrigger.ParseType(m_Conf?.typeId);

    public override string GetTaskTypeParam() => m_Conf?.typeVal ?? "";
}
