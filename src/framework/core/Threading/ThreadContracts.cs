namespace Norvex;

/// <summary>A thread's queue of work. Anything may post to it, from any thread.</summary>
public interface IThreadHandler
{
    void PostTask(IThreadTask task);

    void PostAction(Action action);
}

/// <summary>Work that may need several passes of its queue, and may have a result to deliver.</summary>
public interface IThreadTask
{
    /// <summary>Returns true when done; otherwise the task runs again in the next pass.</summary>
    bool Execute();

    void ProcessResult();
}
