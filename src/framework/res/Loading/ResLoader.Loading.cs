namespace Norvex;

public sealed partial class ResLoader
{
    private readonly List<IRes> m_WaitLoadList = [];
    private readonly List<IRes> m_RunningList = [];
    private Action? m_Listener;
    private bool m_IsScanning;

    /// <summary>From 0 to 1; it is 1 as soon as every load has at least started.</summary>
    public float progress => m_WaitLoadList.Count == 0
        ? 1
        : (m_ResArray.Count - m_LoadingCount + m_WaitLoadList.Sum(res => res.progress)) / m_ResArray.Count;

    private int m_LoadingCount => m_WaitLoadList.Count + m_RunningList.Count;

    /// <summary>Loads everything queued, and returns the asset of that name or null.</summary>
    public object? LoadSync(string? name)
    {
        Add2Load(name);
        LoadSync();
        IRes? res = ResMgr.S.GetRes(name);
        if (res is null)
        {
            Log.e("Failed to Load Res:" + name);
        }

        return res?.asset;
    }

    /// <summary>Loads everything queued. What another loader is loading asynchronously just then stays unready.</summary>
    public void LoadSync()
    {
        while (m_WaitLoadList.Count > 0)
        {
            IRes res = m_WaitLoadList[0];
            m_WaitLoadList.RemoveAt(0);
            if (res.LoadSync())
            {
                res.AcceptLoaderStrategySync(this, m_Strategy);
            }
            else if (LostDependencies(res).Any(dependency => dependency?.resState != eResState.kLoading))
            {
                res.AbandonLoad();
            }
        }

        m_Strategy.OnAllTaskFinish(this);
    }

    /// <summary>Loads everything queued over the coming frames, and then calls the listener, failures or not.</summary>
    public void LoadAsync(Action? listener = null)
    {
        m_Listener = listener;
        if (m_LoadingCount == 0)
        {
            CallListener();
        }
        else
        {
            DoLoadAsync();
        }
    }

    // A result can arrive, and a listener can change both lists, in the middle of a scan. So the scan
    // takes one resource at a time from the list as it then is, and a scan inside a scan leaves it to that.
    private void DoLoadAsync()
    {
        if (m_IsScanning)
        {
            return;
        }

        m_IsScanning = true;
        try
        {
            while (NextToStart() is { } res)
            {
                Start(res);
            }
        }
        finally
        {
            m_IsScanning = false;
        }

        if (m_LoadingCount == 0)
        {
            m_CallbackRecardList.Clear();
            m_Strategy.OnAllTaskFinish(this);
            CallListener();
        }
    }

    // With nothing running, whatever still waits is waiting for something that failed.
    private IRes? NextToStart() =>
        m_WaitLoadList.Find(res => res.IsDependResLoadFinish())
        ?? (m_RunningList.Count == 0 ? m_WaitLoadList.FirstOrDefault() : null);

    private void Start(IRes res)
    {
        m_WaitLoadList.Remove(res);
        if (eResState.isReady(res.resState))
        {
            return;
        }

        m_RunningList.Add(res);
        res.LoaderRegisteListener(OnResLoadFinish);
        if (res.IsDependResLoadFinish())
        {
            res.LoadAsync();
        }

        if (m_RunningList.Contains(res))
        {
            // Does nothing to a load that has started.
            res.AbandonLoad();
        }
    }

    private void OnResLoadFinish(bool success, IRes res)
    {
        if (m_RunningList.Remove(res))
        {
            res.AcceptLoaderStrategyAsync(this, m_Strategy);
            DoLoadAsync();
        }
    }

    /// <summary>The dependencies that are not ready and that this loader is not going to load.</summary>
    private IEnumerable<IRes?> LostDependencies(IRes res) =>
        (res.GetDependResList() ?? [])
        .Select(name => ResMgr.S.GetRes(name))
        .Where(other => other is null || (!eResState.isReady(other.resState) && !m_WaitLoadList.Contains(other)));

    private void CallListener()
    {
        Action? listener = m_Listener;
        m_Listener = null;
        listener?.Invoke();
    }
}
