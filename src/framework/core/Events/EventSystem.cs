namespace Norvex;

/// <summary>A listener on an <see cref="EventSystem"/>.</summary>
public delegate void OnEvent(int key, params object[] param);

/// <summary>The synchronous event bus, keyed by ints or id enumerations. Main thread only; it catches nothing.</summary>
public partial class EventSystem : TSingleton<EventSystem>, ICacheAble
{
    private static readonly object[] s_EmptyParam = [];

    private readonly Dictionary<int, ListenerWrap> m_AllListenerMap = new(50);

    public bool cacheFlag { get; set; }

    /// <summary>The listeners of every id, for those who look for leaks.</summary>
    public IEnumerable<OnEvent> allListeners => m_AllListenerMap.Values.SelectMany(wrap => wrap.All);

    /// <summary>Adds a listener after the others. False, with a warning, when it is already there.</summary>
    public bool Register<K>(K key, OnEvent fun)
        where K : IConvertible
    {
        var id = IntKey.Of(key);
        if (!m_AllListenerMap.TryGetValue(id, out var listeners))
        {
            m_AllListenerMap[id] = listeners = new ListenerWrap();
        }

        if (listeners.Add(fun))
        {
            return true;
        }

        Log.w("Already Register Same Event:" + key);
        return false;
    }

    /// <summary>Removes the listener, if it is registered.</summary>
    public void UnRegister<K>(K key, OnEvent fun)
        where K : IConvertible => m_AllListenerMap.GetValueOrDefault(IntKey.Of(key))?.Remove(fun);

    /// <summary>Calls the id's listeners without parameters. False when the id never had one.</summary>
    public bool Send<K>(K key)
        where K : IConvertible => Send(key, s_EmptyParam);

    /// <summary>Calls the id's listeners in the order they registered. False when the id never had one.</summary>
    public bool Send<K>(K key, params object?[]? param)
        where K : IConvertible
    {
        var id = IntKey.Of(key);
        if (!m_AllListenerMap.TryGetValue(id, out var listeners))
        {
            return false;
        }

        listeners.Fire(id, (param ?? s_EmptyParam)!);
        return true;
    }

    public virtual void OnCacheReset()
    {
        // Emptying each list also ends a send that is under way: its listeners belong to the bus's last owner.
        foreach (var listeners in m_AllListenerMap.Values)
        {
            listeners.Clear();
        }

        m_AllListenerMap.Clear();
    }
}
