using System.Collections;

namespace Norvex;

/// <summary>Reads tables off the main thread. The stepwise tasks check once a frame whether the read is done.</summary>
public sealed class TableMgr : TSingleton<TableMgr>
{
    private float m_TableReadProgress;
    private bool m_IsLoading;

    /// <summary>The share of tables that the running <see cref="ReadAll"/> has finished.</summary>
    public float tableReadProgress => m_TableReadProgress;

    public bool isLoading => m_IsLoading;

    /// <summary>Reads the start-up list of <see cref="TableConfig"/>.</summary>
    public IEnumerator PreReadAll(Action? onLoadFinish)
    {
        var work = CreateTableReadJobs(TableConfig.preLoadTableArray);
        work.Start();

        // Never done in the starting frame, however quick the thread: every run then takes the same frames.
        do
        {
            yield return null;
        }
        while (!work.IsDone);

        onLoadFinish?.Invoke();
        yield return null;
    }

    /// <summary>Reads the given tables, reporting progress.</summary>
    public IEnumerator ReadAll(IEnumerable<TDTableMetaData>? tables, Action? onLoadFinish)
    {
        m_IsLoading = true;
        m_TableReadProgress = 0;
        var work = CreateTableReadJobs(tables);
        work.Start();
        yield return null;

        while (!work.IsDone)
        {
            m_TableReadProgress = (float)work.finishedCount / Math.Max(1, work.readMaxCount);
            yield return null;
        }

        m_TableReadProgress = 1;
        m_IsLoading = false;
        onLoadFinish?.Invoke();
        yield return null;
    }

    /// <summary>Reads both lists of <see cref="TableConfig"/> and blocks until they are read.</summary>
    public void ReloadAll()
    {
        var work = CreateTableReadJobs(TableConfig.preLoadTableArray, TableConfig.delayLoadTableArray);
        work.Start();
        work.Wait();
    }

    /// <summary>A read, not yet started, of the first list and then the second.</summary>
    public TableReadThreadWork CreateTableReadJobs(
        IEnumerable<TDTableMetaData>? first, IEnumerable<TDTableMetaData>? second = null)
    {
        var work = new TableReadThreadWork();
        foreach (var table in (first ?? []).Concat(second ?? []))
        {
            work.AddJob(table.tableName, table.onParse);
        }

        return work;
    }
}
