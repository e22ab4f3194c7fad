namespace Norvex;

/// <summary>One read of a list of tables, on a thread of its own. Add the jobs, then start it once.</summary>
public sealed class TableReadThreadWork
{
    private readonly Queue<ReadParams> m_RequestFilePathQueue = [];
    private Thread? m_Thread;
    private volatile bool m_IsDone;
    private volatile int m_FinishedCount;
    private int m_ReadMaxCount;

    /// <summary>Set after the last write to any table, so whoever sees it may read them.</summary>
    public bool IsDone => m_IsDone;

    public int finishedCount => m_FinishedCount;

    public int readMaxCount => m_ReadMaxCount;

    /// <summary>Reads and parses one table on the calling thread.</summary>
    public static void ReadSync(DTableOnParse onParse, string fileName) =>
        ReadTable(new ReadParams(new TableInfo(onParse, fileName)));

    /// <summary>Queues a table; one without a parse callback is ignored.</summary>
    public void AddJob(string tableName, DTableOnParse? onParse)
    {
        if (onParse != null)
        {
            m_RequestFilePathQueue.Enqueue(new ReadParams(new TableInfo(onParse, tableName)));
        }
    }

    public void Start()
    {
        FileMgr.S.InitStreamingAssetPath();
        m_IsDone = false;
        m_FinishedCount = 0;
        m_ReadMaxCount = m_RequestFilePathQueue.Count;

        var work = Runtime.Current.BeginWork();
        m_Thread = new Thread(() =>
        {
            using (work)
            {
                Work();
            }
        })
        {
            Name = "TableReader",
            IsBackground = true,
        };
        m_Thread.Start();
    }

    /// <summary>Blocks the calling thread until every job is done.</summary>
    public void Wait() => m_Thread?.Join();

    private static void ReadTable(ReadParams job)
    {
        var files = FileMgr.S;
        var fileData = files.ReadSync(job.filePath);
        var isUsable = ParseTable(job.tableInfo, fileData) && fileData is not [];
        if (!isUsable && files.FindFilePathInExteral(job.filePath) != "" && files.FindResInAppInternal(job.filePath))
        {
            Log.e("The downloaded table {0} cannot be read; using the packaged one.", job.tableInfo.fileName);
            ParseTable(job.tableInfo, files.ReadSyncInternal(job.filePath));
        }
    }

    private static bool ParseTable(TableInfo table, byte[]? fileData)
    {
        try
        {
            table.parseRun(fileData);
            return true;
        }
        catch (Exception failure)
        {
            Log.e("Parse table error TD{0}", table.fileName);
            Log.e(failure);
            return false;
        }
    }

    private void Work()
    {
        while (m_RequestFilePathQueue.TryDequeue(out var job))
        {
            try
            {
                ReadTable(job);
                m_FinishedCount++;
            }
            catch (Exception failure)
            {
                Log.e(failure);
            }
        }

        m_IsDone = true;
    }

    private sealed record TableInfo(DTableOnParse parseRun, string fileName);

    private sealed record ReadParams(TableInfo tableInfo)
    {
        public string filePath => TableHelper.GetTableFilePath(tableInfo.fileName);
    }
}
