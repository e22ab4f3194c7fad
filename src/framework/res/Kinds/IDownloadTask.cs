namespace Norvex;

/// <summary>A file to fetch, as a download queue sees it.</summary>
public interface IDownloadTask
{
    /// <summary>The file to write, which is also the task's key in a queue.</summary>
    string? localResPath { get; }

    /// <summary>Whether anyone still wants the file.</summary>
    bool needDownload { get; }

    string? url { get; }

    /// <summary>The expected size in bytes.</summary>
    int fileSize { get; }

    /// <summary>Whether a failure is worth reporting in detail.</summary>
    bool logError { get; }

    void SetDownloadProgress(int totalSize, int download);

    void DeleteOldResFile();

    void OnDownLoadResult(bool result);

    /// <summary>Whether the received bytes are good enough to keep.</summary>
    bool OnValidCheck(byte[] bytes);
}
