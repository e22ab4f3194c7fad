namespace Norvex;

/// <summary>Loads resources by name and holds them until it is released or recycled.</summary>
public sealed partial class ResLoader : DisposableObject, IResLoader, ICacheAble, ICacheType
{
    private static readonly DefaultLoaderStrategy s_DefaultStrategy = new();
    private static readonly List<ResLoader> s_ActiveLoaderList = [];

    private readonly List<IRes> m_ResArray = [];
    private readonly List<CallBackWrap> m_CallbackRecardList = [];
    private IResLoaderStrategy m_Strategy = s_DefaultStrategy;
    private string? m_LoaderName;
    private bool m_CacheFlag;

    public static int activeResLoaderCount => s_ActiveLoaderList.Count;

    public string? loaderName => m_LoaderName;

    public bool cacheFlag { get => m_CacheFlag; set => m_CacheFlag = value; }

    /// <summary>Takes a loader from the pool; the name is for diagnostics.</summary>
    public static ResLoader Allocate(string? name = null, IResLoaderStrategy? strategy = null)
    {
        ResLoader loader = ObjectPool<ResLoader>.S.Allocate();
        loader.m_LoaderName = name;
        loader.SetStrategy(strategy);
        s_ActiveLoaderList.Add(loader);
        return loader;
    }

    public static void DumpAllResLoaderState()
    {
        Log.i("## BEGIN DUMP ALL ResLoader State");
        Log.i("# ActiveCount:" + activeResLoaderCount);
        s_ActiveLoaderList.ForEach(loader => Log.i("    #LoaderName:" + loader.loaderName));
        Log.i("## END DUMP ALL ResLoader State");
    }

    public void SetStrategy(IResLoaderStrategy? strategy) => m_Strategy = strategy ?? s_DefaultStrategy;

    /// <summary>Queues a resource after what it depends on, or at the very front when lastOrder is false.</summary>
    /// <remarks>If the resource is ready, the listener is called before this returns.</remarks>
    public bool Add2Load(string? name, Action<bool, IRes>? listener = null, bool lastOrder = true)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.e("Res Name Is Null.");
            return false;
        }

        if (Hold(name, lastOrder, dependents: null) is not { } res)
        {
            return false;
        }

        // Last of all, because the listener may recycle this loader.
        if (listener is not null)
        {
            m_CallbackRecardList.Add(new CallBackWrap(res, listener));
            res.RegisteResListener(listener);
        }

        return true;
    }

    /// <summary>Queues every name, the last one first.</summary>
    public void Add2Load(IReadOnlyList<string>? names)
    {
        foreach (string name in names?.Reverse() ?? [])
        {
            Add2Load(name);
        }
    }

    public bool IsAllResLoadSuccess() => m_ResArray.TrueForAll(res => eResState.isReady(res.resState));

    /// <summary>Lets go of one resource. If it was the last still to load, the completion listener is dropped.</summary>
    public void ReleaseRes(string? name)
    {
        if (FindHeld(name) is { } res)
        {
            Drop(res);
        }
    }

    public void ReleaseRes(string[]? names)
    {
        foreach (string name in Enumerable.Reverse(names ?? []))
        {
            ReleaseRes(name);
        }
    }

    public void ReleaseAllRes()
    {
        if (MonoSingleton.isApplicationQuit)
        {
            return;
        }

        m_Listener = null;
        while (m_ResArray.Count > 0)
        {
            Drop(m_ResArray[0]);
        }

        TakeBackListeners(_ => true);
    }

    /// <summary>Lets go of the bundles only; the flag says whether the assets read from them go too.</summary>
    public void UnloadImage(bool flag)
    {
        foreach (IRes res in Enumerable.Reverse(m_ResArray).Where(res => res.UnloadImage(flag)))
        {
            TakeBackListeners(record => record.IsRes(res));
            Drop(res);
        }
    }

    public void Recycle2Cache() => ObjectPool<ResLoader>.S.Recycle(this);

    public void OnCacheReset()
    {
        s_ActiveLoaderList.Remove(this);
        ReleaseAllRes();
    }

    public override void Dispose()
    {
        ReleaseAllRes();
        base.Dispose();
    }

    public void Dump() => m_ResArray.ForEach(res => Log.i(res.name));

    private IRes? FindHeld(string? name) => m_ResArray.FindLast(res => res.name == name);

    private IRes? Hold(string name, bool lastOrder, HashSet<string>? dependents)
    {
        if (FindHeld(name) is { } held)
        {
            return held;
        }

        if (ResMgr.S.GetRes(name, createNew: true) is not { } res)
        {
            return null;
        }

        // A downloaded index could have its bundles depend on each other in a ring.
        if (res.GetDependResList() is { } dependencies && (dependents ??= []).Add(name))
        {
            foreach (string dependency in dependencies)
            {
                Hold(dependency, lastOrder: true, dependents);
            }
        }

        AddRes2Array(res, lastOrder);
        return res;
    }

    private void AddRes2Array(IRes res, bool lastOrder)
    {
        if (m_ResArray.Contains(res))
        {
            return;
        }

        res.AddRef();
        m_ResArray.Add(res);
        if (!eResState.isReady(res.resState))
        {
            m_WaitLoadList.Insert(lastOrder ? m_WaitLoadList.Count : 0, res);
        }
    }

    private void Drop(IRes res)
    {
        if ((m_WaitLoadList.Remove(res) || m_RunningList.Remove(res)) && m_LoadingCount == 0)
        {
            m_Listener = null;
        }

        m_ResArray.Remove(res);
        res.LoaderUnRegisteListener(OnResLoadFinish);
        res.SubRef();
        ResMgr.S?.SetResMapDirty();
    }

    private void TakeBackListeners(Predicate<CallBackWrap> isWanted)
    {
        m_CallbackRecardList.FindAll(isWanted).ForEach(record => record.Release());
        m_CallbackRecardList.RemoveAll(isWanted);
    }

    /// <summary>A listener that the loader registered for its caller.</summary>
    private readonly struct CallBackWrap(IRes res, Action<bool, IRes> listener)
    {
        public bool IsRes(IRes other) => res.name == other.name;

        public void Release() => res.UnRegisteResListener(listener);
    }
}
