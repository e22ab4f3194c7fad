namespace Norvex;

/// <summary>What both downloaders ask of a new task.</summary>
internal static class DownloadAdmission
{
    /// <summary>Whether the task can be taken; the reason why not is logged.</summary>
    public static bool Admits(bool isBusy, string? uri, string? localPath, Delegate? onError, Delegate? onFinished)
    {
        string? refusal =
            isBusy ? "HttpDownloaderMgr is busy!"
            : string.IsNullOrEmpty(uri) ? "uri is empty"
            : string.IsNullOrEmpty(localPath) ? "LocalPath is empty"
            : onError is null || onFinished is null ? "onError & onFinshed should not be null!"
            : null;
        if (refusal is not null)
        {
            Log.e(refusal);
        }

        return refusal is null;
    }
}
