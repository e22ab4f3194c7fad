namespace Norvex;

/// <summary>Remembers the registrations of one owner, so that it can drop them all at once.</summary>
public class EventRegisterHelper : ICacheAble
{
    private readonly List<EventRegisterUnit> m_DataList = [];
    private EventSystem? m_EventSystem;

    public EventRegisterHelper()
    {
    }

    public EventRegisterHelper(EventSystem eventSystem) => this.eventSystem = eventSystem;

    /// <summary>The bus to register on; set it before the first registration.</summary>
    public EventSystem? eventSystem { get => m_EventSystem; set => m_EventSystem = value; }

    public bool cacheFlag { get; set; }

    public void Register<K>(K key, OnEvent l)
        where K : IConvertible
    {
        var bus = eventSystem ?? throw new InvalidOperationException("The helper has no event system.");
        if (bus.Register(key, l))
        {
            m_DataList.Add(new EventRegisterUnit(IntKey.Of(key), l));
        }
    }

    public void UnRegisterAll()
    {
        for (var i = m_DataList.Count - 1; i >= 0; i--)
        {
            eventSystem?.UnRegister(m_DataList[i].Key, m_DataList[i].Listener);
        }

        m_DataList.Clear();
    }

    /// <summary>Unregisters everything and forgets the bus.</summary>
    public void Reset()
    {
        UnRegisterAll();
        eventSystem = null;
    }

    public virtual void OnCacheReset() => Reset();

    private readonly record struct EventRegisterUnit(int Key, OnEvent Listener);
}
