namespace Norvex;

/// <summary>Owns the main-thread queue and the one worker thread. It must first be used on the main thread.</summary>
public sealed class ThreadMgr : TSingleton<ThreadMgr>
{
    private readonly Lazy<ThreadHandler> m_WorkThread = new(() => new ThreadHandler("WorkThread"));

    public IThreadHandler mainThread { get; } = MainThreadHandler.S;

    /// <summary>The worker, whose thread starts when it is first asked for.</summary>
    public IThreadHandler workThread => m_WorkThread.Value;

    /// <summary>Reaching this through <c>S</c> is what makes the manager exist.</summary>
    public void Init()
    {
    }
}
