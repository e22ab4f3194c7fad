namespace Norvex;

/// <summary>An object that an <see cref="ObjectPool{T}"/> can keep for reuse.</summary>
public interface ICacheAble
{
    /// <summary>True while the object sits idle in its pool.</summary>
    bool cacheFlag { get; set; }

    /// <summary>Clears the object for its next user.</summary>
    void OnCacheReset();
}

/// <summary>An object that knows which pool it goes back to.</summary>
public interface ICacheType
{
    void Recycle2Cache();
}

/// <summary>A pool that tells how many idle objects it holds.</summary>
public interface CountObserverAble
{
    int currentCount { get; }
}
