namespace Norvex;

/// <summary>A file that the download queue fetches to disk. It has no asset.</summary>
public sealed class HotUpdateRes : AbstractRes, IDownloadTask
{
    public const string PREFIX_KEY = "HotUpdateRes:";

    private string? m_Url;
    private string? m_LocalPath;
    private int m_FileSize;
    private int m_TotalSize = 1;
    private int m_DownloadSize;
    private Func<byte[], bool>? m_Checker;

    public string? localResPath => m_LocalPath;
    public string? url => m_Url;
    public int fileSize => m_FileSize;
    public bool needDownload => refCount > 0;
    public bool logError => false;

    public static HotUpdateRes Allocate(string name) => Allocate<HotUpdateRes>(name);

    /// <summary>Says what to fetch and where to; the checker decides whether the received bytes are kept.</summary>
    public void SetUpdateInfo(string localPath, string url, int fileSize, Func<byte[], bool>? checker = null)
    {
        m_LocalPath = localPath;
        m_Url = url;
        m_FileSize = fileSize;
        m_Checker = checker;
    }

    public override void LoadAsync() => DoLoadWork();

    /// <summary>Queues the download. A file that is there already stays until a valid one replaces it.</summary>
    public void DoLoadWork()
    {
        if (!string.IsNullOrEmpty(m_Url) && !string.IsNullOrEmpty(m_LocalPath) && TryBeginLoad())
        {
            ResDownloader.S.AddDownloadTask(this);
        }
    }

    public void OnDownLoadResult(bool result)
    {
        if (result)
        {
            resState = needDownload ? eResState.kReady : eResState.kWaiting;
        }
        else
        {
            OnResLoadFaild();
        }
    }

    public bool OnValidCheck(byte[] bytes) => m_Checker?.Invoke(bytes) ?? true;

    public void SetDownloadProgress(int totalSize, int download)
    {
        m_TotalSize = totalSize + 1;
        m_DownloadSize = download;
    }

    public void DeleteOldResFile()
    {
    }

    public override void Recycle2Cache() => ObjectPool<HotUpdateRes>.S.Recycle(this);

    public override void OnCacheReset()
    {
        m_LocalPath = null;
        m_Url = null;
        m_Checker = null;
        SetDownloadProgress(0, 0);
    }

    protected override float CalculateProgress() => (float)m_DownloadSize / m_TotalSize;

    protected override void OnReleaseRes() => ResDownloader.S.RemoveDownloadTask(this);
}
