namespace Norvex;

// All of these are called on the main thread.
public delegate void OnDownloadBegin(int totalBytes);

public delegate void OnDownloadProgress(int downloadedBytes, int totalBytes);

public delegate void OnDownloadError(string message);

public delegate void OnDownloadFinished(string savedFile, int downloadedBytes, int totalBytes);

public delegate bool OnDownloadValidCheck(byte[] bytes);
