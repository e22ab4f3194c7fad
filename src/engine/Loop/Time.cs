namespace Norvex.Engine;

/// <summary>The clock of the current stage.</summary>
public static class Time
{
    /// <inheritdoc cref="StageClock.FixedStep"/>
    public const float FixedStep = StageClock.FixedStep;

    /// <inheritdoc cref="StageClock.Now"/>
    public static double Now => Clock.Now;

    /// <inheritdoc cref="StageClock.Real"/>
    public static double Real => Clock.Real;

    /// <inheritdoc cref="StageClock.Delta"/>
    public static float Delta => Clock.Delta;

    /// <inheritdoc cref="StageClock.RealDelta"/>
    public static float RealDelta => Clock.RealDelta;

    /// <inheritdoc cref="StageClock.FrameCount"/>
    public static int FrameCount => Clock.FrameCount;

    /// <inheritdoc cref="StageClock.Scale"/>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }

    private static StageClock Clock => Stage.Current.Clock;
}
