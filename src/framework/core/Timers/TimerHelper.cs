namespace Norvex;

/// <summary>Collects the timer ids of one owner, so that it can cancel them all at once.</summary>
public sealed class TimerHelper
{
    private readonly List<int> m_TimeItemList = new(2);

    public void Add(int id) => m_TimeItemList.Add(id);

    /// <summary>Cancels the collected timers and forgets them.</summary>
    public void Clear()
    {
        for (var i = m_TimeItemList.Count - 1; i >= 0; i--)
        {
            Timer.S?.Cancel(m_TimeItemList[i]);
        }

        m_TimeItemList.Clear();
    }
}
