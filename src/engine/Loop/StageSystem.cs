namespace Norvex.Engine;

/// <summary>The points of a frame at which systems run, in order.</summary>
public enum FramePhase
{
    /// <summary>Before anything else: pointer events, gestures and answers from outside.</summary>
    Input,

    /// <summary>Once for each fixed step, after the fixed-step hooks.</summary>
    Physics,

    /// <summary>After the frame's fixed steps, however many there were, and before the frame hooks.</summary>
    Interpolation,

    /// <summary>After the frame hooks.</summary>
    Tasks,

    /// <summary>After the tasks and before the late hooks: tweens, animators, particles.</summary>
    Animation,

    /// <summary>After the late hooks.</summary>
    Layout,

    /// <summary>Also while the stage is suspended, since it stays in sight.</summary>
    Draw,

    /// <summary>After drawing and before deferred destruction.</summary>
    EndOfFrame,
}

/// <summary>Something that a stage has one of and runs every frame. See <see cref="Stage.System{T}"/>.</summary>
public abstract class StageSystem
{
    public Stage Stage { get; internal set; } = null!;

    /// <summary>Whether it wants to run in that phase; asked once for each.</summary>
    protected internal abstract bool RunsIn(FramePhase phase);

    /// <summary>Does the work of one phase. Systems of one phase run in the order they were first asked for.</summary>
    protected internal abstract void Run(FramePhase phase);
}
