namespace Norvex;

/// <summary>Unpacks one archive on a thread of its own, and reports from the main thread.</summary>
public sealed class ZipWorker(string zipFilePath, string outDirPath)
{
    private readonly ZipExtraction m_Extraction = new();
    private readonly string m_ZipFilePath = zipFilePath;
    private readonly string m_OutDirPath = outDirPath;
    private volatile bool m_IsFinish;
    private volatile string? m_ErrorMsg;

    public event OnZipFinished? m_OnZipFinished;

    public event OnZipError? m_OnZipError;

    public event OnZipProgress? m_OnZipProgress;

    public bool isFinish => m_IsFinish;

    /// <summary>Does nothing: half an archive is worse than a whole one, so the thread runs to its end.</summary>
    public void Stop() { }

    internal void Start()
    {
        IDisposable work = Runtime.Current.BeginWork();
        new Thread(() => Work(work)) { IsBackground = true, Name = nameof(ZipWorker) }.Start();
    }

    /// <summary>Calls the listeners; true when that was the last report.</summary>
    internal bool Report()
    {
        bool finished = m_IsFinish;
        if (finished && m_ErrorMsg is { } error)
        {
            m_OnZipError?.Invoke(m_ZipFilePath, m_OutDirPath, error);
            return true;
        }

        m_OnZipProgress?.Invoke(m_ZipFilePath, m_OutDirPath, m_Extraction.Progress);
        if (finished)
        {
            m_OnZipFinished?.Invoke(m_ZipFilePath, m_OutDirPath);
        }

        return finished;
    }

    private void Work(IDisposable work)
    {
        try
        {
            using FileStream zip = File.OpenRead(m_ZipFilePath);
            m_Extraction.Run(zip, m_OutDirPath);
        }
        catch (Exception exception)
        {
            Log.e(exception.Message);
            m_ErrorMsg = exception.Message;
        }

        m_IsFinish = true;
        work.Dispose();
    }
}
