namespace Plumbrix.Game;

/// <summary>The jackpot's list of tasks that earn chances and pieces.</summary>
public sealed class CreditJackpotMoreChanceContainer : Behaviour
{
    private CreditMoreChanceItemBase[] m_ChanceItemArray = [];
    private IReadOnlyList<TDCreditJPTask> m_JPTaskList = [];

    /// <summary>Gives each row its task, in the order of the table.</summary>
    public void Init(AbstractPanel panel)
    {
        m_ChanceItemArray = [.. SceneObject.GetAllInChildren<CreditMoreChanceItemBase>(includeInactive: true)];
        m_JPTaskList = TDCreditJPTaskTable.GetGlobalJpTask();
        foreach (var (row, task) in m_ChanceItemArray.Zip(m_JPTaskList))
        {
            row.InitData(task.id, panel);
        }
    }
}
