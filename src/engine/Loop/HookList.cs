namespace Norvex.Engine;

/// <summary>The behaviours that get one per-frame hook, in the order they were enabled. It may change while it runs.</summary>
internal sealed class HookList(Hook hook)
{
    private readonly List<Behaviour?> m_Behaviours = [];

    public void Add(Behaviour behaviour)
    {
        if (behaviour.Has(hook))
        {
            m_Behaviours.Add(behaviour);
        }
    }

    public void Remove(Behaviour behaviour)
    {
        if (behaviour.Has(hook) && m_Behaviours.IndexOf(behaviour) is >= 0 and int index)
        {
            m_Behaviours[index] = null;
        }
    }

    /// <summary>Ticks those that were listed when the pass began.</summary>
    public void Run()
    {
        m_Behaviours.RemoveAll(static behaviour => behaviour is null);
        for (int i = 0, count = m_Behaviours.Count; i < count; i++)
        {
            m_Behaviours[i]?.Tick(hook);
        }
    }

    /// <summary>Ticks each once and forgets it, those added on the way included.</summary>
    public void Drain()
    {
        for (int i = 0; i < m_Behaviours.Count; i++)
        {
            m_Behaviours[i]?.Tick(hook);
        }

        m_Behaviours.Clear();
    }
}
