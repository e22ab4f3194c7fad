namespace Norvex;

/// <summary>Fetches one file at a time to disk.</summary>
public interface IHttpDownloader
{
    /// <summary>Starts a download; false, with an error in the log, when it is refused.</summary>
    bool AddDownloadTask(
        string? uri,
        string? localPath,
        int fileSize,
        OnDownloadProgress? onProgress,
        OnDownloadError? onError,
        OnDownloadFinished? onFinished,
        OnDownloadBegin? onBegin = null,
        OnDownloadValidCheck? onValidCheck = null,
        bool logError = true);
}
