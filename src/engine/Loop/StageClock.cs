namespace Norvex.Engine;

/// <summary>A stage's time, in seconds. It moves only when the stage runs a frame.</summary>
public sealed class StageClock
{
    /// <summary>The game time of one physics step.</summary>
    public const float FixedStep = 0.02f;

    // After a hitch the game slows down rather than leaping.
    private const double LongestFrame = 0.2;

    private double m_Unstepped;

    /// <summary>Game time, which follows <see cref="Scale"/>.</summary>
    public double Now { get; private set; }

    /// <summary>Real time, which does not.</summary>
    public double Real { get; private set; }

    /// <summary>The game time of this frame.</summary>
    public float Delta { get; private set; }

    /// <summary>The real time of this frame.</summary>
    public float RealDelta { get; private set; }

    /// <summary>How fast game time runs; 0 stops it.</summary>
    public float Scale { get; set => field = MathF.Max(0f, value); } = 1f;

    /// <summary>The number of this frame, counted from 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>How far, from 0 to 1, game time has come from the last physics step towards the next.</summary>
    public float StepFraction => (float)(m_Unstepped / FixedStep);

    internal void Advance(double seconds)
    {
        double scaled = Math.Min(seconds, LongestFrame) * Scale;
        FrameCount++;
        Real += seconds;
        Now += scaled;
        m_Unstepped += scaled;
        (RealDelta, Delta) = ((float)seconds, (float)scaled);
    }

    internal bool TakeStep()
    {
        if (m_Unstepped < FixedStep)
        {
            return false;
        }

        m_Unstepped -= FixedStep;
        return true;
    }
}
