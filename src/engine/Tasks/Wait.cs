namespace Norvex.Engine;

/// <summary>What a stepwise task yields to wait for more than the next frame.</summary>
public abstract class Wait
{
    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new Condition(() => true);

    /// <summary>Whether the task may go on; asked once a frame.</summary>
    public abstract bool IsOver { get; }

    /// <summary>For that much game time from now.</summary>
    public static Wait Seconds(float seconds)
    {
        StageClock clock = Stage.Current.Clock;
        double due = clock.Now + seconds;
        return new Condition(() => clock.Now >= due);
    }

    /// <summary>For that much real time from now.</summary>
    public static Wait RealSeconds(float seconds)
    {
        StageClock clock = Stage.Current.Clock;
        double due = clock.Real + seconds;
        return new Condition(() => clock.Real >= due);
    }

    /// <summary>Until the first later frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new Condition(condition);

    private sealed class Condition(Func<bool> holds) : Wait
    {
        public override bool IsOver => holds();
    }
}
