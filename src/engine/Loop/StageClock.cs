namespace Norvex.Engine;

/// <summary>A stage's time, in seconds. Game time moves only when the stage runs a frame.</summary>
public sealed class StageClock
{
    /// <summary>The game time of one physics step.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>
    /// The clock counts whole ticks of this many to the second, which divides evenly into the frame rates, the physics
    /// step and the sample rate, so that 4500 frames of a 60th are exactly 75 seconds and not a hair less.
    /// </summary>
    public const long TicksPerSecond = 705_600_000;

    private const long StepTicks = TicksPerSecond / 50;

    // After a hitch the game slows down rather than leaping.
    private const long LongestFrame = TicksPerSecond / 5;

    private long m_Now;
    private long m_Real;
    private long m_Unstepped;

    /// <summary>Game time, which follows <see cref="Scale"/>.</summary>
    public double Now => Seconds(m_Now);

    /// <summary>Real time, which does not, and which goes on while the stage is suspended.</summary>
    public double Real => Seconds(m_Real);

    /// <summary>The game time of this frame.</summary>
    public float Delta { get; private set; }

    /// <summary>The real time of this frame: its own length, without the time that the stage stood still before it.</summary>
    public float RealDelta { get; private set; }

    /// <summary>How fast game time runs; 0 stops it.</summary>
    public float Scale { get; set => field = MathF.Max(0f, value); } = 1f;

    /// <summary>The number of this frame, counted from 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>How far, from 0 to 1, game time has come from the last physics step towards the next.</summary>
    public float StepFraction => (float)m_Unstepped / StepTicks;

    /// <summary>The whole ticks nearest to that many seconds.</summary>
    public static long ToTicks(double seconds) => (long)Math.Round(seconds * TicksPerSecond);

    internal void Advance(double seconds)
    {
        long real = ToTicks(seconds);
        long scaled = (long)Math.Round(Math.Min(real, LongestFrame) * (double)Scale);
        FrameCount++;
        m_Real += real;
        m_Now += scaled;
        m_Unstepped += scaled;
        (RealDelta, Delta) = ((float)Seconds(real), (float)Seconds(scaled));
    }

    /// <summary>Lets real time pass while the stage runs no frames. What falls due meanwhile runs in the next one.</summary>
    internal void PassRealTime(double seconds) => m_Real += ToTicks(seconds);

    internal bool TakeStep()
    {
        if (m_Unstepped < StepTicks)
        {
            return false;
        }

        m_Unstepped -= StepTicks;
        return true;
    }

    private static double Seconds(long ticks) => (double)ticks / TicksPerSecond;
}
