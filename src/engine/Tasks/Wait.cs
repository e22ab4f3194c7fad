namespace Norvex.Engine;

/// <summary>What a stepwise task yields to wait for more than the next frame.</summary>
public abstract class Wait
{
    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new Condition(() => true);

    /// <summary>Whether the task may go on; asked once a frame.</summary>
    public abstract bool IsOver { get; }

    // Far below a frame, and far above what adding up frames in doubles can be off by.
    private const double Tolerance = 1e-6;

    /// <summary>For that much game time from now: until the first frame whose clock reaches it.</summary>
    public static Wait Seconds(float seconds)
    {
        StageClock clock = Stage.Current.Clock;
        double due = clock.Now + InClockPrecision(seconds) - Tolerance;
        return new Condition(() => clock.Now >= due);
    }

    /// <summary>For that much real time from now: until the first frame whose clock reaches it.</summary>
    public static Wait RealSeconds(float seconds)
    {
        StageClock clock = Stage.Current.Clock;
        double due = clock.Real + InClockPrecision(seconds) - Tolerance;
        return new Condition(() => clock.Real >= due);
    }

    /// <summary>Until the first later frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new Condition(condition);

    // 0.05f is 0.0500000007: taken as it stands, three frames of 1/60 would fall short of it. What was written is meant.
    private static double InClockPrecision(float seconds) =>
        seconds is > -1e9f and < 1e9f ? (double)(decimal)seconds : seconds;

    private sealed class Condition(Func<bool> holds) : Wait
    {
        public override bool IsOver => holds();
    }
}
