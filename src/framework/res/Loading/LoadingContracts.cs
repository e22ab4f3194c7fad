using System.Collections;

namespace Norvex;

/// <summary>Something that counts its holders.</summary>
public interface IRefCounter
{
    int refCount { get; }

    void AddRef();

    void SubRef();
}

/// <summary>Work that is spread over frames.</summary>
public interface StepTask
{
    /// <summary>The steps; they call the callback exactly once when they end, whatever the outcome.</summary>
    IEnumerator StartStepTask(Action finishCallback);
}

/// <summary>Runs stepwise tasks in turn.</summary>
public interface StepTaskMgr
{
    void PostStepTask(StepTask? task);
}

/// <summary>Holds resources on a caller's behalf.</summary>
public interface IResLoader
{
    bool Add2Load(string? name, Action<bool, IRes>? listener = null, bool lastOrder = true);

    void ReleaseAllRes();

    void UnloadImage(bool flag);
}
