namespace Norvex;

// All of these are called on the main thread.
public delegate void OnZipProgress(string zipFilePath, string outDirPath, float progress);

public delegate void OnZipError(string zipFilePath, string outDirPath, string message);

public delegate void OnZipFinished(string zipFilePath, string outDirPath);
