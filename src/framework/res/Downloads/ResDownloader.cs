namespace Norvex;

/// <summary>The download queue. It runs one task at a time, and the one added last starts first.</summary>
public sealed class ResDownloader : TSingleton<ResDownloader>
{
    private readonly Dictionary<string, IDownloadTask> m_AllDownloadTaskMap = [];
    private readonly List<IDownloadTask> m_WaitDownloadList = [];
    private IDownloadTask? m_DownloadingTask;

    /// <summary>Queues a task. One whose file another task is already fetching fails at once.</summary>
    public void AddDownloadTask(IDownloadTask? task)
    {
        if (task is null)
        {
            return;
        }

        if (m_AllDownloadTaskMap.TryAdd(KeyOf(task), task))
        {
            m_WaitDownloadList.Add(task);
            TryStartNextTask();
        }
        else if (m_AllDownloadTaskMap[KeyOf(task)] != task)
        {
            task.OnDownLoadResult(false);
        }
    }

    /// <summary>Forgets a task. A download that has started goes on to its end.</summary>
    public bool RemoveDownloadTask(IDownloadTask task)
    {
        if (m_AllDownloadTaskMap.Remove(KeyOf(task), out IDownloadTask? queued))
        {
            m_WaitDownloadList.Remove(queued);
        }

        return true;
    }

    /// <summary>Whether the task's file is queued or being fetched.</summary>
    public bool HasDownloadTask(IDownloadTask task) => m_AllDownloadTaskMap.ContainsKey(KeyOf(task));

    private static string KeyOf(IDownloadTask task) => task.localResPath ?? "";

    private void TryStartNextTask()
    {
        if (m_DownloadingTask is not null || PopNextTask() is not { } task)
        {
            WWWDownloader.S.Clear();
            return;
        }

        m_DownloadingTask = task;
        bool started = WWWDownloader.S.AddDownloadTask(
            task.url, task.localResPath, task.fileSize, OnProgress, OnError, OnFinish, null, task.OnValidCheck, task.logError);
        if (started)
        {
            task.DeleteOldResFile();
        }
        else
        {
            EndRunningTask(success: false);
        }
    }

    // Reporting a task that nobody wants may add another and start it, so the state is read afresh each round.
    private IDownloadTask? PopNextTask()
    {
        while (m_DownloadingTask is null && m_WaitDownloadList is [.., var task])
        {
            m_WaitDownloadList.RemoveAt(m_WaitDownloadList.Count - 1);
            if (task.needDownload)
            {
                return task;
            }

            m_AllDownloadTaskMap.Remove(KeyOf(task));
            task.OnDownLoadResult(false);
        }

        return null;
    }

    private void OnProgress(int downloaded, int total) => m_DownloadingTask?.SetDownloadProgress(total, downloaded);

    private void OnError(string message)
    {
        if (m_DownloadingTask is not null)
        {
            Log.i("ResDownloader: Downloading Error:" + message);
        }

        EndRunningTask(success: false);
    }

    private void OnFinish(string savedFile, int downloaded, int total)
    {
        if (m_DownloadingTask is null)
        {
            Log.e("ResDownloader: Error, Current Res Begin Download Is Null...");
        }
        else if (m_DownloadingTask.localResPath != savedFile)
        {
            Log.e("ResDownloader: Error, Not Current Res Begin Download...");
            m_DownloadingTask = null;
        }

        EndRunningTask(success: true);
    }

    private void EndRunningTask(bool success)
    {
        if (m_DownloadingTask is { } task)
        {
            m_AllDownloadTaskMap.Remove(KeyOf(task));
            ERunner.Run(() => task.OnDownLoadResult(success));
        }

        m_DownloadingTask = null;
        TryStartNextTask();
    }
}
