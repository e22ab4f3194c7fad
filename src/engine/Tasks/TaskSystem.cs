/*
 * Start runs a task's first step at once, inside the stage's scope, and Run resumes the listed
 * tasks in later phases. Ended tasks leave the list only at the start of Run, so indices hold
 * while steps run.
 */
using System.Collections;

namespace Norvex.Engine;

/// <summary>Resumes a stage's stepwise tasks, oldest first.</summary>
internal sealed class TaskSystem : StageSystem
{
    private readonly List<RunningTask> m_Tasks = [];

    public RunningTask Start(IEnumerator steps, Behaviour? owner)
    {
        var task = new RunningTask(steps, owner);
        if (owner is { SceneObject.ActiveInTree: false } or { IsDestroyed: true })
        {
            EngineLog.Warning($"{owner} is not active, so its task was not started.");
            task.Stop();
            return task;
        }

        using StageScope scope = Stage.Enter();
        m_Tasks.Add(task);
        task.Begin(Stage.Clock.FrameCount);
        return task;
    }

    protected internal override bool RunsIn(FramePhase phase) => phase is FramePhase.Tasks or FramePhase.EndOfFrame;

    protected internal override void Run(FramePhase phase)
    {
        m_Tasks.RemoveAll(static task => task.IsOver);
        // The count is taken beforehand: a task started by a step has already had its first step.
        for (int i = 0, count = m_Tasks.Count; i < count; i++)
        {
            m_Tasks[i].Resume(phase, Stage.Clock.FrameCount);
        }
    }
}
