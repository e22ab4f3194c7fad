namespace Norvex;

/// <summary>A background thread that runs posted work as it arrives and sleeps otherwise.</summary>
public sealed class ThreadHandler : IThreadHandler
{
    private readonly TaskLoop m_TaskLoop = new();
    private readonly AutoResetEvent m_ResetEvent = new(false);
    private volatile bool m_IsRunning = true;

    public ThreadHandler(string threadName) => new Thread(Work) { Name = threadName, IsBackground = true }.Start();

    /// <summary>Set to false to end the thread after its current pass. It cannot be started again.</summary>
    public bool isRunning
    {
        get => m_IsRunning;
        set
        {
            m_IsRunning = value;
            m_ResetEvent.Set();
        }
    }

    public void PostAction(Action action) => Post(m_TaskLoop.PostAction, action);

    public void PostTask(IThreadTask task) => Post(m_TaskLoop.PostTask, task);

    private void Post<T>(Action<T> enqueue, T work)
    {
        if (!m_IsRunning)
        {
            Log.w("Work Thread Not Start.");
            return;
        }

        enqueue(work);
        m_ResetEvent.Set();
    }

    private void Work()
    {
        Run pass = () =>
        {
            if (!m_TaskLoop.OnceLoop())
            {
                m_ResetEvent.WaitOne();
            }
        };

        // No frame loop stands above this thread, so an escaping exception would end the process.
        while (m_IsRunning)
        {
            ERunner.Run(pass);
        }
    }
}
