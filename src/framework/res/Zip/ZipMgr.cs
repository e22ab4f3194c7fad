using System.IO.Compression;

namespace Norvex;

/// <summary>Unpacks archives: files in the background, and bytes at once.</summary>
[TMonoSingleton("[Tools]/ZipMgr")]
public sealed class ZipMgr : TMonoSingleton<ZipMgr>
{
    private readonly List<ZipWorker> m_ZipWorkerList = [];

    /// <summary>Starts unpacking a file. Either the finish or the error callback is called, once.</summary>
    public ZipWorker UnZip(
        string zipFilePath,
        string outDirPath,
        OnZipFinished? onFinished = null,
        OnZipError? onError = null,
        OnZipProgress? onProgress = null)
    {
        var worker = new ZipWorker(zipFilePath, outDirPath);
        worker.m_OnZipFinished += onFinished;
        worker.m_OnZipError += onError;
        worker.m_OnZipProgress += onProgress;
        worker.Start();
        m_ZipWorkerList.Add(worker);
        return worker;
    }

    /// <summary>Unpacks an archive held in memory; false, with an error in the log, when that fails.</summary>
    public bool UnZipData(byte[] data, string outDirPath)
    {
        try
        {
            new ZipExtraction().Run(new MemoryStream(data), outDirPath);
            return true;
        }
        catch (Exception exception)
        {
            Log.e("Unzip Data error: " + exception);
            return false;
        }
    }

    /// <summary>The content of an archive's first entry, or null when it cannot be read.</summary>
    public byte[]? UnZipData(byte[] data)
    {
        try
        {
            using var archive = new ZipArchive(new MemoryStream(data));
            using Stream entry = archive.Entries[0].Open();
            var content = new MemoryStream();
            entry.CopyTo(content);
            return content.ToArray();
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Forgets every worker; none of them reports again.</summary>
    public void Clean()
    {
        m_ZipWorkerList.ForEach(worker => worker.Stop());
        m_ZipWorkerList.Clear();
    }

    protected override void OnFrame()
    {
        // A listener may start or forget workers.
        for (int i = m_ZipWorkerList.Count - 1; i >= 0; i = Math.Min(i, m_ZipWorkerList.Count) - 1)
        {
            ZipWorker worker = m_ZipWorkerList[i];
            bool isOver = worker.isFinish;
            try
            {
                isOver = worker.Report();
            }
            finally
            {
                if (isOver)
                {
                    m_ZipWorkerList.Remove(worker);
                }
            }
        }
    }
}
