namespace Norvex;

/// <summary>A diagnostic view of pools by name, with their idle counts.</summary>
public sealed class ObjectPoolObserver : Behaviour
{
    private readonly List<string> m_PoolTypeArray = [];
    private readonly List<int> m_PoolCount = [];
    private readonly List<CountObserverAble> m_ObserverObjectList = [];

    /// <summary>The counts as of the last <see cref="UpdateState"/>.</summary>
    public IEnumerable<(string Name, int Count)> pools => m_PoolTypeArray.Zip(m_PoolCount);

    public void AddObserverObject(string name, CountObserverAble obj)
    {
        m_ObserverObjectList.Add(obj);
        m_PoolTypeArray.Add(name);
        m_PoolCount.Add(obj.currentCount);
    }

    public void UpdateState()
    {
        for (var i = 0; i < m_ObserverObjectList.Count; i++)
        {
            m_PoolCount[i] = m_ObserverObjectList[i].currentCount;
        }
    }
}
