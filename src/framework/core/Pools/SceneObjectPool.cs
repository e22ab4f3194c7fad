namespace Norvex;

/// <summary>Keeps idle instances of one template under a root of its own, and hands them out again.</summary>
public sealed class SceneObjectPool : CountObserverAble
{
    private readonly Stack<SceneObject> m_CacheStack = new();
    private ISceneObjectPoolStrategy m_Strategy = DefaultPoolStrategy.S;
    private PoolTemplate? m_Template;
    private SceneObject? m_Root;
    private int m_MaxCount = 10;
    private int m_CreateCount;
    private int m_MaxCreateCount = -1;
    private string m_PoolName = "";

    /// <summary>Also the name of the root and of every instance.</summary>
    public string poolName => m_PoolName;

    public int currentCount => m_CacheStack.Count;

    /// <summary>How many idle instances are kept; 0 or less keeps them all.</summary>
    public int maxCacheCount
    {
        get => m_MaxCount;
        set
        {
            m_MaxCount = value;
            DestroyIdleBeyond(value > 0 ? value : int.MaxValue);
        }
    }

    /// <summary>How many instances the pool may ever make; 0 or less is no limit.</summary>
    public int maxCreateCount { get => m_MaxCreateCount; set => m_MaxCreateCount = value; }

    /// <summary>Sets the pool up, once, and makes <paramref name="initCount"/> instances in advance.</summary>
    public void InitPool(
        string poolName,
        Transform? parent,
        PoolTemplate? template,
        int maxCount,
        int initCount,
        ISceneObjectPoolStrategy? strategy = null)
    {
        if (m_Template is not null)
        {
            Log.e("Pool Already Init:" + m_PoolName);
            return;
        }

        if (template is null)
        {
            return;
        }

        m_PoolName = poolName;
        m_Strategy = strategy ?? DefaultPoolStrategy.S;
        m_Root = new SceneObject(poolName, parent);
        m_Strategy.ProcessContainer(m_Root);
        m_Template = template;
        m_MaxCount = maxCount;
        for (var left = maxCount > 0 ? Math.Min(initCount, maxCount) : initCount; left > 0; left--)
        {
            Recycle(Create());
        }
    }

    /// <summary>An instance, still under the pool's root; null when the pool may make no more.</summary>
    public SceneObject? Allocate()
    {
        if (m_CacheStack.Count == 0 && m_Template is null)
        {
            Log.e("Pool Not Init With Template:" + poolName);
            return null;
        }

        var instance = m_CacheStack.TryPop(out var idle) ? idle : Create();
        if (instance is not null)
        {
            m_Strategy.OnAllocate(instance);
        }

        return instance;
    }

    /// <summary>Takes an instance back, or destroys it when the cache is full. Give each back once.</summary>
    public void Recycle(SceneObject? instance)
    {
        if (!instance.IsAlive())
        {
            return;
        }

        if (m_Root.IsAlive() && (m_MaxCount <= 0 || m_CacheStack.Count < m_MaxCount))
        {
            // Local values are kept, so an instance is the size its template made it under whatever parent is next.
            instance.Transform.SetParent(m_Root.Transform);
            m_Strategy.OnRecycle(instance);
            m_CacheStack.Push(instance);
        }
        else
        {
            instance.Destroy();
        }

        instance.Get<PoolObjectComponent>()?.OnReset2Cache();
    }

    /// <summary>Destroys the idle instances and, as asked, the root and the template. Instances in use stay.</summary>
    public void RemoveAllObject(bool destroySelf, bool destroyTemplate)
    {
        if (destroyTemplate)
        {
            m_Template?.Destroy();
            m_Template = null;
        }

        DestroyIdleBeyond(0);
        if (destroySelf)
        {
            m_Root?.Destroy();
            m_Root = null;
        }
    }

    private SceneObject? Create()
    {
        if (m_Template is null || !m_Root.IsAlive() || (maxCreateCount > 0 && m_CreateCount >= maxCreateCount))
        {
            return null;
        }

        m_CreateCount++;
        var instance = m_Template.Copy(m_Root.Transform);
        instance.Name = poolName;
        return instance;
    }

    private void DestroyIdleBeyond(int count)
    {
        while (m_CacheStack.Count > count)
        {
            m_CacheStack.Pop().Destroy();
        }
    }
}
