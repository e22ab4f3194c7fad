namespace Norvex.Engine;

/// <summary>
/// A change over time. It runs from the moment it is made, reads its start value when its delay is over, and ends
/// quietly when its target is destroyed. Its callbacks may start and kill tweens.
/// </summary>
public abstract partial class Tween
{
    private Ease m_Ease = DefaultEase;
    private float m_Amplitude = Easing.DefaultAmplitude;
    private float m_Period = Easing.DefaultPeriod;
    private int m_Loops = 1;
    private Action? m_OnStart;
    private Action? m_OnUpdate;
    private Action? m_OnLoop;
    private Action? m_OnComplete;

    private protected Tween(float duration, object? target)
    {
        Duration = MathF.Max(duration, 0f);
        Target = target;
        SystemOf(target).Add(this);
    }

    /// <summary>The easing of tweens that name none.</summary>
    public static Ease DefaultEase { get; set; } = Ease.Linear;

    /// <summary>The seconds of one round.</summary>
    public float Duration { get; private protected set; }

    /// <summary>What <see cref="Kill(object, bool)"/> finds it by.</summary>
    public object? Target { get; private set; }

    /// <summary>False once it has completed or was killed.</summary>
    public bool IsRunning { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>While true, its time stands still.</summary>
    public bool IsPaused { get; set; }

    internal float Delay { get; private set; }

    internal bool UsesRealTime { get; private set; }

    /// <summary>Whether a sequence runs it.</summary>
    internal bool IsNested { get; set; }

    private protected LoopKind LoopKind { get; private set; }

    public Tween SetEase(Ease ease, float amplitude = Easing.DefaultAmplitude, float period = Easing.DefaultPeriod)
    {
        (m_Ease, m_Amplitude, m_Period) = (ease, amplitude, period);
        return this;
    }

    /// <summary>Waits that long before the first round only.</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = MathF.Max(seconds, 0f);
        return this;
    }

    /// <summary>Runs that many rounds in all; a negative number means for ever.</summary>
    public Tween SetLoops(int rounds, LoopKind kind = LoopKind.Restart)
    {
        (m_Loops, LoopKind) = (rounds == 0 ? 1 : rounds, kind);
        return this;
    }

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Runs on real time, whatever the time scale is.</summary>
    public Tween InRealTime()
    {
        UsesRealTime = true;
        return this;
    }

    /// <summary>Called when the delay is over.</summary>
    public Tween OnStart(Action? callback) => Listen(ref m_OnStart, callback);

    /// <summary>Called after each change.</summary>
    public Tween OnUpdate(Action? callback) => Listen(ref m_OnUpdate, callback);

    /// <summary>Called at the end of each round.</summary>
    public Tween OnLoop(Action? callback) => Listen(ref m_OnLoop, callback);

    /// <summary>Called at the end of the last round; never for a tween that was killed.</summary>
    public Tween OnComplete(Action? callback) => Listen(ref m_OnComplete, callback);

    /// <summary>Stops it where it is.</summary>
    public void Kill() => IsRunning = false;

    /// <summary>Jumps to the end, with the callbacks on the way. An endless tween is just killed.</summary>
    public void Complete()
    {
        if (m_Loops > 0)
        {
            Seek(TotalDuration);
        }

        Kill();
    }

    private Tween Listen(ref Action? callbacks, Action? callback)
    {
        callbacks += callback;
        return this;
    }
}
