namespace Plumbrix.Game;

/// <summary>The list under one tab of the task screen.</summary>
public abstract partial class CreditTaskGroupBase : Behaviour
{
    private readonly TaskRows m_ObjItems = new();

    [Authored] private CreditTaskItemBase m_ItemBase = null!;
    [Authored] private ScrollRect m_Scroll = null!;

    private AbstractPanel? m_HoldingPanel;

    /// <summary>Follows the tasks for as long as the panel is open. A subclass adds its rows.</summary>
    public virtual void InitItems(AbstractPanel panel)
    {
        m_HoldingPanel = panel;
        m_HoldingPanel.RegisterEvent(CreditEventID.OnCreditTaskRewardVerified, UpdateItems);
        m_HoldingPanel.RegisterEvent(CreditEventID.OnCreditTaskChecked, UpdateItems);
    }

    public void DestroyItems() => m_ObjItems.Clear();

    protected void AddItems(IEnumerable<CreditTaskRecorder> records) => m_ObjItems.Add(records, m_ItemBase, m_Scroll);

    private void UpdateItems(int key, params object[] args) => m_ObjItems.Refill();
}

/// <summary>Today's tasks.</summary>
public sealed class CreditDailyTaskGroup : CreditTaskGroupBase
{
    public override void InitItems(AbstractPanel panel)
    {
        base.InitItems(panel);
        AddItems(CreditLocalInfoMgr.data.taskData.GetDailyMap().Values);
    }
}

/// <summary>The achievements.</summary>
public sealed class CreditAchievementGroup : CreditTaskGroupBase
{
    public override void InitItems(AbstractPanel panel)
    {
        base.InitItems(panel);
        AddItems(CreditLocalInfoMgr.data.achievementData.GetAchieveMap().Values);
    }
}
