namespace Norvex;

/// <summary>A task that is done after one pass and has no result.</summary>
public class AbstractTask : IThreadTask
{
    public virtual bool Execute() => true;

    public virtual void ProcessResult()
    {
    }
}

/// <summary>A task that works on one thread and has its result processed on the thread that sent it.</summary>
public class CalculateResultTask(IThreadHandler? sourceThread) : AbstractTask
{
    private readonly IThreadHandler? m_SourceThread = sourceThread;

    /// <summary>Has <see cref="IThreadTask.ProcessResult"/> called on the source thread.</summary>
    public void SendResult() => m_SourceThread?.PostTask(new ResultTask(this));
}

/// <summary>Carries a finished task back to the thread that processes its result.</summary>
public sealed class ResultTask(IThreadTask task) : AbstractTask
{
    private readonly IThreadTask m_Task = task;

    public override bool Execute()
    {
        m_Task.ProcessResult();
        return true;
    }
}
