/*
 * Downloads one file at a time into memory and replaces the target file once the transfer has
 * ended and the optional check has passed. AddDownloadTask sends the request and starts
 * AwaitTransfer, which pushes an event when the request completes. OnFrame takes that event, saves
 * the bytes and pushes a second event, so the caller hears of the result on a later frame. The
 * downloader stays busy until then, and Clear releases the request and callbacks before the result
 * is reported.
 */
using System.Collections;

namespace Norvex;

/// <summary>Fetches one file into memory, checks it, and only then puts it in the place of the old one.</summary>
[TMonoSingleton("[Tools]/HttpDownloader")]
public sealed class WWWDownloader : TMonoSingleton<WWWDownloader>, IHttpDownloader
{
    /// <summary>The seconds without progress after which a download fails.</summary>
    public const int TIME_OUT = 10;

    private readonly Stack<DownloadEvent> m_Event = new();
    private string m_EventMsg = "";
    private string m_SaveFile = "";
    private bool m_IsDownloading;
    private OnDownloadFinished? m_OnFinished;
    private OnDownloadError? m_OnError;
    private OnDownloadValidCheck? m_OnValidCheck;
    private WebRequest? m_WWW;
    private float m_PreSize;
    private long m_LastChangeTime;
    /// <summary>
    /// The size the caller expects, not one read from the reply; it serves only to turn the
    /// progress fraction into bytes, so 0.25 of 2000 gives 500.
    /// </summary>
    private int m_FileSize;

    private enum DownloadEvent
    {
        Error = 1,
        Downloaded = 3,
        Finish = 4,
    }

    public string targetFile => m_SaveFile;

    /// <summary>From 0 to 1; 0 when idle.</summary>
    public float alreadyDownloadProgress => m_WWW?.Progress ?? 0f;

    public int alreadyDownloadSize => (int)(alreadyDownloadProgress * m_FileSize);

    /// <summary>Whole seconds of real time.</summary>
    public long currentTimeTick => (long)Time.Real;

    /// <remarks>Progress is polled through <see cref="alreadyDownloadProgress"/>; its two callbacks are never called.</remarks>
    public bool AddDownloadTask(
        string? uri,
        string? localPath,
        int fileSize,
        OnDownloadProgress? onProgress,
        OnDownloadError? onError,
        OnDownloadFinished? onFinished,
        OnDownloadBegin? onBegin = null,
        OnDownloadValidCheck? onValidCheck = null,
        bool logError = true)
    {
        if (!DownloadAdmission.Admits(IsBusy, uri, localPath, onError, onFinished))
        {
            return false;
        }

        // Must come before the new callbacks are stored, because it sets those fields to null.
        Clear();
        (m_SaveFile, m_FileSize) = (localPath!, fileSize);
        (m_OnError, m_OnFinished, m_OnValidCheck) = (onError, onFinished, onValidCheck);
        m_IsDownloading = true;
        m_LastChangeTime = currentTimeTick;
        m_WWW = new WebRequest(uri!).Send();
        StartTask(AwaitTransfer(m_WWW, logError));
        return true;
    }

    /// <summary>Lets go of the last download. It does nothing while one runs or has its result still to report.</summary>
    public void Clear()
    {
        if (IsBusy)
        {
            return;
        }

        StopAllTasks();
        m_WWW?.Dispose();
        (m_WWW, m_PreSize, m_LastChangeTime) = (null, 0f, 0);
        (m_OnError, m_OnFinished, m_OnValidCheck) = (null, null, null);
    }

    /// <summary>
    /// The event count covers the frames between the end of a transfer and its report, when
    /// m_IsDownloading is already false but the request's bytes or the callbacks are still needed.
    /// </summary>
    private bool IsBusy => m_IsDownloading || m_Event.Count > 0;

    protected override void OnFrame()
    {
        ProcessEvents();
        if (!m_IsDownloading)
        {
            return;
        }

        // Any change in progress restarts the clock. Ticks are whole seconds, so the difference
        // must reach 11, which takes between 10 and 11 seconds of real time.
        if (alreadyDownloadProgress != m_PreSize)
        {
            (m_PreSize, m_LastChangeTime) = (alreadyDownloadProgress, currentTimeTick);
        }
        else if (currentTimeTick - m_LastChangeTime > TIME_OUT)
        {
            Push(DownloadEvent.Error, "TimeOut");
        }
    }

    private IEnumerator AwaitTransfer(WebRequest request, bool logError)
    {
        yield return request.Completion;
        if (request.Error is null)
        {
            Push(DownloadEvent.Downloaded);
        }
        else if (logError)
        {
            string address = WebRequest.WithoutQuery(request.Url);
            Push(DownloadEvent.Error, $"WWWDownload :{address}, WWW Errors:{request.Error}");
            Log.e(m_EventMsg);
        }
        else
        {
            // With logging off, the error callback receives an empty message.
            Push(DownloadEvent.Error);
        }
    }

    private void Push(DownloadEvent downloadEvent, string message = "")
    {
        m_Event.Push(downloadEvent);
        m_EventMsg = message;
    }

    // Only the latest event counts.
    private void ProcessEvents()
    {
        if (!m_Event.TryPop(out DownloadEvent latest))
        {
            return;
        }

        m_Event.Clear();
        // Both busy marks must be down by here, or Clear would return early and a callback that
        // adds the next task would be refused.
        m_IsDownloading = false;
        if (latest == DownloadEvent.Downloaded)
        {
            SavaFileFromMemory();
            return;
        }

        // Copied first, since Clear drops them.
        var (onError, onFinished) = (m_OnError, m_OnFinished);
        Clear();
        if (latest == DownloadEvent.Error)
        {
            onError?.Invoke(m_EventMsg);
        }
        else
        {
            onFinished?.Invoke(m_SaveFile, 0, 0);
        }
    }

    private void SavaFileFromMemory()
    {
        byte[] bytes = m_WWW!.Bytes;
        // Without a check, the comparison with null is not false and the bytes are accepted. A
        // rejected download leaves the old file untouched.
        if (m_OnValidCheck?.Invoke(bytes) == false)
        {
            Push(DownloadEvent.Error, "Raw Data Invalid.");
            return;
        }

        try
        {
            AtomicFile.Replace(m_SaveFile, bytes);
            Push(DownloadEvent.Finish);
        }
        catch (Exception exception) when (AtomicFile.IsFileFailure(exception))
        {
            Log.e(exception.Message);
            Push(DownloadEvent.Error, "SavaFileFromMemory Error");
        }
    }
}
