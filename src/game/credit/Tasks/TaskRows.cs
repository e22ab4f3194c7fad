namespace Plumbrix.Game;

/// <summary>The rows of a task list, one for each record.</summary>
internal sealed class TaskRows
{
    private readonly List<CreditTaskItemBase> m_Rows = [];

    /// <summary>Copies the sample row into the scroll view for each record, and hides the sample.</summary>
    public void Add(IEnumerable<CreditTaskRecorder> records, CreditTaskItemBase sample, ScrollRect scroll)
    {
        foreach (CreditTaskRecorder record in records)
        {
            SceneObject copy = sample.SceneObject.Clone(scroll.Content);
            copy.Transform.ResetTrans();
            copy.SetActive(true);
            CreditTaskItemBase row = copy.Get<CreditTaskItemBase>()!;
            row.SetItemInfo(record);
            m_Rows.Add(row);
        }

        sample.SceneObject.SetActive(false);
    }

    public void Refill() => m_Rows.ForEach(row => row.Refill());

    public void Clear()
    {
        m_Rows.ForEach(row => row.SceneObject.Destroy());
        m_Rows.Clear();
    }
}
