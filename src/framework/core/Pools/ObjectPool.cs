namespace Norvex;

/// <summary>The one pool of idle objects of a type. Main thread only.</summary>
public sealed class ObjectPool<T> : TSingleton<ObjectPool<T>>, CountObserverAble
    where T : class, ICacheAble, new()
{
    private readonly Stack<T> m_CacheStack = new();
    private int m_MaxCount;
    private int m_CreateCount;
    private int m_MaxCreateCount;

    public int currentCount => m_CacheStack.Count;

    /// <summary>How many idle objects are kept; 0 or less keeps them all.</summary>
    public int maxCacheCount
    {
        get => m_MaxCount;
        set
        {
            m_MaxCount = value;
            while (value > 0 && m_CacheStack.Count > value)
            {
                m_CacheStack.Pop();
            }
        }
    }

    /// <summary>How many objects <see cref="Allocate"/> may ever make; 0 is no limit, below 0 is none at all.</summary>
    public int maxCreateCount { get => m_MaxCreateCount; set => m_MaxCreateCount = value; }

    /// <summary>
    /// Sets the cache limit and makes idle objects in advance, which the creation limit doesn't count.
    /// </summary>
    public void Init(int maxCount, int initCount)
    {
        m_MaxCount = maxCount;
        var wanted = maxCount > 0 ? Math.Min(initCount, maxCount) : initCount;
        for (var count = currentCount; count < wanted; count++)
        {
            Recycle(new T());
        }
    }

    /// <summary>Hands out the object recycled last, or a new one.</summary>
    /// <remarks>Only a pool with a <see cref="maxCreateCount"/> can run out, and its users check for null.</remarks>
    public T Allocate()
    {
        if (!m_CacheStack.TryPop(out var item))
        {
            if (maxCreateCount != 0 && m_CreateCount >= maxCreateCount)
            {
                return null!;
            }

            m_CreateCount++;
            item = new T();
        }

        item.cacheFlag = false;
        return item;
    }

    /// <summary>Resets the object and keeps it. False when it is idle already or the cache is full.</summary>
    public bool Recycle(T? t)
    {
        if (t is null || t.cacheFlag)
        {
            return false;
        }

        if (m_MaxCount > 0 && m_CacheStack.Count >= m_MaxCount)
        {
            t.OnCacheReset();
            return false;
        }

        t.cacheFlag = true;
        t.OnCacheReset();
        m_CacheStack.Push(t);
        return true;
    }
}
