namespace Norvex;

/// <summary>Checks and updates a list of packages. A check and an update never overlap.</summary>
public sealed class ResUpdateMgr : TSingleton<ResUpdateMgr>
{
    /// <summary>What a package's listener hears when that package's update has ended.</summary>
    public const int RES_UPDATE_EVENT_FINISH = 1;

    private readonly List<ResPackageWrap> m_UpdatePackageList = [];
    private Action<bool>? m_OnCheckUpdateListener;
    private Action<bool>? m_OnUpdateListener;
    private int m_UpdateIndex = -1;
    private bool m_IsUpdateing;

    /// <summary>Whether a check or an update is running.</summary>
    public bool isUpdateing => m_IsUpdateing;

    public bool needUpdate => Handlers.Any(handler => handler.needUpdate);

    public ResPackageHandler? currentUpdateHandler => m_IsUpdateing ? Handlers.ElementAtOrDefault(m_UpdateIndex) : null;

    public float needUpdateFileSize => Handlers.Sum(handler => handler.needUpdateFileSize);

    /// <summary>The bytes fetched so far, those of the running download included.</summary>
    public float alreadyUpdateFileSize =>
        Handlers.Sum(handler => handler.alreadyUpdateFileSize) + WWWDownloader.S.alreadyDownloadSize;

    public int needUpdateFileCount => Handlers.Sum(handler => handler.needUpdateFileCount);

    public int alreadyUpdateFileCount => Handlers.Sum(handler => handler.alreadyUpdateFileCount);

    private IEnumerable<ResPackageHandler> Handlers => m_UpdatePackageList.Select(wrap => wrap.handler);

    public void AddPackage(ResPackage? package, Action<ResPackage, int>? listener = null)
    {
        if (package is not null)
        {
            m_UpdatePackageList.Add(new ResPackageWrap(new ResPackageHandler(package), listener));
        }
    }

    /// <summary>Checks every package, and tells the listener whether any needs an update.</summary>
    public void CheckUpdate(Action<bool>? listener)
    {
        if (m_IsUpdateing)
        {
            return;
        }

        (m_IsUpdateing, m_OnCheckUpdateListener, m_UpdateIndex) = (true, listener, -1);

        // This call counts as one of the checks, so that the last of them ends it however many are refused.
        int unfinished = 1;
        foreach (ResPackageHandler handler in Handlers.ToArray())
        {
            unfinished += handler.isWorking ? 0 : 1;
            handler.CheckUpdateList(_ => OnCheckFinish());
        }

        OnCheckFinish();

        void OnCheckFinish()
        {
            if (--unfinished == 0)
            {
                Finish(ref m_OnCheckUpdateListener, needUpdate);
            }
        }
    }

    /// <summary>Updates the packages one after the other, and tells the listener whether all are now up to date.</summary>
    public void StartUpdate(Action<bool>? listener)
    {
        if (!m_IsUpdateing)
        {
            (m_IsUpdateing, m_OnUpdateListener, m_UpdateIndex) = (true, listener, -1);
            UpdateNextPackage();
        }
    }

    public void Clear()
    {
        m_UpdatePackageList.Clear();
        (m_OnCheckUpdateListener, m_OnUpdateListener) = (null, null);
    }

    private void UpdateNextPackage()
    {
        while (++m_UpdateIndex < m_UpdatePackageList.Count)
        {
            var (handler, listener) = m_UpdatePackageList[m_UpdateIndex];
            if (handler is { needUpdate: true, isWorking: false })
            {
                handler.StartUpdate(_ =>
                {
                    listener?.Invoke(handler.package, RES_UPDATE_EVENT_FINISH);
                    UpdateNextPackage();
                });
                return;
            }
        }

        Finish(ref m_OnUpdateListener, !needUpdate);
    }

    private void Finish(ref Action<bool>? listener, bool result)
    {
        m_IsUpdateing = false;
        Interlocked.Exchange(ref listener, null)?.Invoke(result);
    }

    private sealed record ResPackageWrap(ResPackageHandler handler, Action<ResPackage, int>? listener);
}
