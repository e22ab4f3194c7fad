using System.Collections;

namespace Norvex;

/// <summary>What every kind of resource has: a name, a state, an asset and those who wait for it.</summary>
public abstract class AbstractRes : RefCounter, IRes, ICacheAble
{
    private short m_ResState;
    private Action<bool, IRes>? m_ResListener;
    private Action<bool, IRes>? m_LoaderListener;
    private object? m_Asset;
    private bool m_CacheFlag;

    public string name { get; protected set; } = "";

    /// <summary>Becoming ready tells the listeners.</summary>
    public short resState
    {
        get => m_ResState;
        set
        {
            m_ResState = value;
            if (eResState.isReady(value))
            {
                Notify(success: true);
            }
        }
    }

    public object? asset { get => m_Asset; set => m_Asset = value; }

    public virtual object? rawAsset => null;

    public bool cacheFlag { get => m_CacheFlag; set => m_CacheFlag = value; }

    public float progress => m_ResState switch
    {
        eResState.kLoading => CalculateProgress(),
        eResState.kReady => 1,
        _ => 0,
    };

    public void RegisteResListener(Action<bool, IRes>? listener) => Register(ref m_ResListener, listener);

    public void UnRegisteResListener(Action<bool, IRes>? listener) => m_ResListener -= listener;

    public void LoaderRegisteListener(Action<bool, IRes>? listener) => Register(ref m_LoaderListener, listener);

    public void LoaderUnRegisteListener(Action<bool, IRes>? listener) => m_LoaderListener -= listener;

    public virtual void AcceptLoaderStrategySync(IResLoader loader, IResLoaderStrategy strategy) =>
        strategy.OnSyncLoadFinish(loader, this);

    public virtual void AcceptLoaderStrategyAsync(IResLoader loader, IResLoaderStrategy strategy) =>
        strategy.OnAsyncLoadFinish(loader, this);

    public virtual bool LoadSync() => false;

    public virtual void LoadAsync()
    {
    }

    public void AbandonLoad()
    {
        if (CheckLoadAble())
        {
            OnResLoadFaild();
        }
    }

    public virtual string[]? GetDependResList() => null;

    public bool IsDependResLoadFinish() => Dependencies().All(res => res?.resState == eResState.kReady);

    public virtual bool UnloadImage(bool flag) => false;

    public bool ReleaseRes()
    {
        m_ResListener = null;
        m_LoaderListener = null;
        if (eResState.isReady(m_ResState))
        {
            OnReleaseRes();
            m_ResState = eResState.kWaiting;
        }

        return m_ResState != eResState.kLoading;
    }

    public virtual void Recycle2Cache()
    {
    }

    public virtual void OnCacheReset()
    {
        name = "";
        m_ResListener = null;
    }

    public virtual IEnumerator StartStepTask(Action finishCallback)
    {
        try
        {
            if (refCount <= 0)
            {
                OnResLoadFaild();
                yield break;
            }

            foreach (object? step in LoadSteps())
            {
                yield return step;
            }
        }
        finally
        {
            finishCallback();
        }
    }

    /// <summary>Takes a resource of a kind from its pool and names it.</summary>
    protected static T Allocate<T>(string name)
        where T : AbstractRes, new()
    {
        T res = ObjectPool<T>.S.Allocate();
        res.name = name;
        return res;
    }

    /// <summary>The asynchronous load of a resource that someone still holds.</summary>
    protected virtual IEnumerable LoadSteps()
    {
        yield break;
    }

    protected virtual float CalculateProgress() => 0;

    /// <summary>Gives up the asset of a ready resource.</summary>
    protected virtual void OnReleaseRes()
    {
    }

    protected override void OnZeroRef()
    {
        if (m_ResState != eResState.kLoading)
        {
            ReleaseRes();
        }
    }

    protected bool CheckLoadAble() => m_ResState == eResState.kWaiting;

    /// <summary>Enters the loading state, when the resource is waiting and has a name.</summary>
    protected bool TryBeginLoad()
    {
        if (!CheckLoadAble() || name.Length == 0)
        {
            return false;
        }

        m_ResState = eResState.kLoading;
        return true;
    }

    /// <summary>Ends a load: ready with what it yielded, or failed with the error when that is nothing.</summary>
    protected bool EndLoad(object? loaded, string error)
    {
        if (loaded is null)
        {
            Log.e(error);
            OnResLoadFaild();
            return false;
        }

        asset = loaded;
        resState = eResState.kReady;
        return true;
    }

    protected void OnResLoadFaild()
    {
        m_ResState = eResState.kWaiting;
        Notify(success: false);
    }

    protected void HoldDependRes()
    {
        foreach (IRes? res in Dependencies())
        {
            res?.AddRef();
        }
    }

    protected void UnHoldDependRes()
    {
        foreach (IRes? res in Dependencies())
        {
            res?.SubRef();
        }
    }

    private IEnumerable<IRes?> Dependencies() =>
        Enumerable.Reverse(GetDependResList() ?? []).Select(dependency => ResMgr.S.GetRes(dependency));

    private void Register(ref Action<bool, IRes>? listeners, Action<bool, IRes>? listener)
    {
        if (eResState.isReady(m_ResState))
        {
            listener?.Invoke(true, this);
        }
        else
        {
            listeners += listener;
        }
    }

    // The loaders' listeners are taken only after the callers' have run, since those may release a loader.
    private void Notify(bool success)
    {
        Interlocked.Exchange(ref m_ResListener, null)?.Invoke(success, this);
        Interlocked.Exchange(ref m_LoaderListener, null)?.Invoke(success, this);
    }
}
