using HttpStatusCode = System.Net.HttpStatusCode;

namespace Norvex;

/// <summary>One attempt of <see cref="HttpDownloaderMgr"/>. A transfer thread queues events; the main thread takes them.</summary>
internal sealed class ResumableTransfer(string saveFile, byte[] buffer, bool useWifi)
{
    private const int LARGEST_ON_MOBILE_DATA = 1048576;

    // Also the lock over the counts and the message.
    private readonly List<DownloadEvent> m_Event = [];
    private readonly string m_TmpFile = saveFile + ".temp";
    private WebRequest? m_Request;
    private int m_StartPosition;
    private int m_FileLength;
    private int m_CurrentDownloadByte;
    private string? m_ErrorMsg;
    private readonly bool m_UseWifi = useWifi;

    public enum DownloadEvent
    {
        Begin,
        Error,
        Progress,
        Finish,
        DownloadOrExit,
    }

    public string? ErrorMessage => m_ErrorMsg;

    public (int Downloaded, int Total) Counts
    {
        get
        {
            lock (m_Event)
            {
                return (m_CurrentDownloadByte, m_FileLength);
            }
        }
    }

    public void Start(string uri)
    {
        m_StartPosition = CheckLocalFile();
        if (m_StartPosition < 0)
        {
            RaiseError("CheckLocalFile fail");
            return;
        }

        // Offsets count the file's own bytes, so the reply must not be compressed.
        m_Request = new WebRequest(uri)
        {
            Headers = { ["Connection"] = "close", ["Accept-Encoding"] = "gzip;q=0, deflate;q=0, br;q=0" },
            ReadReply = OnResponse,
        };
        if (m_StartPosition > 0)
        {
            m_Request.Headers["Range"] = $"bytes={m_StartPosition}-";
        }

        string step = WebRequest.IsWebAddress(uri) ? "#OnResponeCallback" : "#StartHttpWebRequest:";
        m_Request.Send().Catch(failure => RaiseError(step + failure.Message));
    }

    public void Abort() => m_Request?.Abort();

    public DownloadEvent? TakeEvent()
    {
        lock (m_Event)
        {
            if (m_Event is not [var first, ..])
            {
                return null;
            }

            m_Event.RemoveAt(0);
            return first;
        }
    }

    /// <summary>Replaces all pending events by an error. The first error stands, and nothing comes after it.</summary>
    public void RaiseError(string message)
    {
        lock (m_Event)
        {
            Queue(DownloadEvent.Error, replacing: _ => true);
            m_ErrorMsg ??= message;
        }
    }

    private void Queue(DownloadEvent next, Predicate<DownloadEvent>? replacing = null)
    {
        lock (m_Event)
        {
            if (m_ErrorMsg is null)
            {
                m_Event.RemoveAll(replacing ?? (pending => pending == next));
                m_Event.Add(next);
            }
        }
    }

    // The last byte is fetched again, so that a file that is already whole still gives a range that exists.
    private int CheckLocalFile()
    {
        try
        {
            Directory.CreateDirectory(PathHelper.GetFolderPath(m_TmpFile));
            using FileStream file = OpenTemporaryFile();
            return checked((int)Math.Max(file.Length - 1, 0));
        }
        catch (Exception exception)
        {
            Log.e("CheckLocalFile error:" + exception.Message);
            return -1;
        }
    }

    // Shared, since an attempt that was just aborted may not have let go of it yet.
    private FileStream OpenTemporaryFile() => new(m_TmpFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite);

    private async Task OnResponse(HttpResponseMessage reply, CancellationToken cancel)
    {
        if (reply.StatusCode == HttpStatusCode.RequestedRangeNotSatisfiable)
        {
            // What we have is longer than the server's file, so resuming it would be refused for ever.
            File.Delete(m_TmpFile);
        }

        if ((int)reply.StatusCode >= 300)
        {
            Log.e($"StatusCode={(int)reply.StatusCode}, desc={reply.ReasonPhrase}");
            RaiseError(reply.ReasonPhrase ?? "");
            return;
        }

        // A server that ignores the range sends the whole file.
        int offset = reply.StatusCode == HttpStatusCode.PartialContent ? m_StartPosition : 0;
        long? length = reply.Content.Headers.ContentLength;
        lock (m_Event)
        {
            (m_CurrentDownloadByte, m_FileLength) = (offset, checked((int)(offset + (length ?? 0))));
        }

        Queue(DownloadEvent.Begin);
        if (!m_UseWifi && m_FileLength > LARGEST_ON_MOBILE_DATA)
        {
            Queue(DownloadEvent.DownloadOrExit);
            return;
        }

        string step = "#ReadData:";
        try
        {
            Stream body = await reply.Content.ReadAsStreamAsync(cancel);
            step = "#OnReadCallback:";
            await ReadData(body, offset, cancel);
            File.Move(m_TmpFile, saveFile, overwrite: true);
            Queue(DownloadEvent.Finish, replacing: pending => pending != DownloadEvent.Begin);
        }
        catch (Exception exception)
        {
            RaiseError(step + exception.Message);
        }
    }

    // The stream itself throws when it ends before the announced length.
    private async Task ReadData(Stream body, int offset, CancellationToken cancel)
    {
        await using FileStream file = OpenTemporaryFile();
        file.SetLength(offset);
        file.Position = offset;
        for (int count; (count = await body.ReadAsync(buffer, cancel)) > 0;)
        {
            await file.WriteAsync(buffer.AsMemory(0, count), cancel);
            lock (m_Event)
            {
                m_CurrentDownloadByte += count;
                m_FileLength = Math.Max(m_FileLength, m_CurrentDownloadByte);
            }

            Queue(DownloadEvent.Progress);
        }
    }
}
