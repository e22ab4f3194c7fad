namespace Norvex;

/// <summary>Streams one file at a time into a temporary file, from which a later attempt resumes.</summary>
[TMonoSingleton("[Tools]/HttpDownloader")]
public sealed class HttpDownloaderMgr : TMonoSingleton<HttpDownloaderMgr>
{
    public const string TimeOutError = "Time-Out";

    /// <summary>The seconds of silence after which a download fails.</summary>
    public const int TIME_OUT = 10;

    private const int BUFFER_SIZE = 204800;

    private readonly byte[] m_Buffer = new byte[BUFFER_SIZE];
    private ResumableTransfer? m_Request;
    private string m_Uri = "";
    private string m_SaveFile = "";
    private int m_TaskCount;
    private bool m_IsDownloading;
    private bool m_IsWaitDownloadOrExit;
    private double m_LastResponseTime;

    // Adding a task replaces all four, so further listeners come after it.
    public event OnDownloadFinished? m_OnFinished;

    public event OnDownloadError? m_OnError;

    public event OnDownloadProgress? m_OnProgress;

    public event OnDownloadBegin? m_OnDownloadBegin;

    public string targetFile => m_SaveFile;

    public int alreadyDownloadByte => m_Request?.Counts.Downloaded ?? 0;

    /// <summary>Whether a large download was given up because the device is on mobile data.</summary>
    public bool isWaitDownloadOrExit => m_IsWaitDownloadOrExit;

    /// <summary>Takes a download, which starts at the next frame; false, with an error in the log, when it is refused.</summary>
    public bool AddDownloadTask(
        string? uri,
        string? localPath,
        OnDownloadProgress? onProgress,
        OnDownloadError? onError,
        OnDownloadFinished? onFinished,
        OnDownloadBegin? onBegin = null)
    {
        if (!DownloadAdmission.Admits(m_IsDownloading || m_TaskCount > 0, uri, localPath, onError, onFinished))
        {
            return false;
        }

        (m_Uri, m_SaveFile) = (uri!, localPath!);
        (m_OnProgress, m_OnError, m_OnFinished, m_OnDownloadBegin) = (onProgress, onError, onFinished, onBegin);
        m_TaskCount++;
        return true;
    }

    public void WorkForground() => m_IsWaitDownloadOrExit = false;

    /// <summary>Ends the wait for the player's choice. There is no panel for it.</summary>
    public void ShowDownloadOrExitPanel() => m_IsWaitDownloadOrExit = false;

    protected override void OnFrame()
    {
        if (m_IsDownloading && m_Request!.TakeEvent() is { } next)
        {
            m_LastResponseTime = Time.Real;
            Report(next);
        }
        else if (m_IsDownloading && Time.Real - m_LastResponseTime > TIME_OUT)
        {
            m_Request!.RaiseError(TimeOutError);
        }

        if (!m_IsDownloading && m_TaskCount > 0)
        {
            m_TaskCount--;
            m_IsDownloading = true;
            m_LastResponseTime = Time.Real;
            bool useWifi = Network.Reachability != Reachability.MobileData;
            m_Request = new ResumableTransfer(m_SaveFile, m_Buffer, useWifi);
            m_Request.Start(m_Uri);
        }
    }

    protected override void OnDestroy()
    {
        if (m_IsDownloading)
        {
            m_Request!.RaiseError("App Quit");
            Report(ResumableTransfer.DownloadEvent.Error);
        }
    }

    private void Report(ResumableTransfer.DownloadEvent downloadEvent)
    {
        var (downloaded, total) = m_Request!.Counts;
        switch (downloadEvent)
        {
            case ResumableTransfer.DownloadEvent.Begin:
                Interlocked.Exchange(ref m_OnDownloadBegin, null)?.Invoke(total);
                break;
            case ResumableTransfer.DownloadEvent.Progress:
                m_OnProgress?.Invoke(downloaded, total);
                break;
            case ResumableTransfer.DownloadEvent.Error:
                string message = $"{m_Request.ErrorMessage},{WebRequest.WithoutQuery(m_Uri)}";
                Log.e(message);
                m_IsDownloading = false;
                m_Request.Abort();
                m_OnError?.Invoke(message);
                break;
            case ResumableTransfer.DownloadEvent.Finish:
                m_IsDownloading = false;
                m_OnFinished?.Invoke(m_SaveFile, downloaded, total);
                break;
            case ResumableTransfer.DownloadEvent.DownloadOrExit:
                m_IsDownloading = false;
                m_IsWaitDownloadOrExit = true;
                break;
        }
    }
}
