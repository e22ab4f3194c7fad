namespace Norvex;

/// <summary>Takes work from any thread and runs it on the main thread, once a frame.</summary>
[TMonoSingleton("[App]/AppLoopMgr")]
public sealed class MainThreadHandler : TMonoSingleton<MainThreadHandler>, IThreadHandler
{
    private readonly TaskLoop m_TaskLoop = new();

    public void PostAction(Action action) => m_TaskLoop.PostAction(action);

    public void PostTask(IThreadTask task) => m_TaskLoop.PostTask(task);

    /// <summary>The queue keeps nothing worth reporting.</summary>
    public void Dump()
    {
    }

    protected override void OnFrame() => m_TaskLoop.OnceLoop();
}
