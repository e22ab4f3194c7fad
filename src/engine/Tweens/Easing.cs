namespace Norvex.Engine;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>Makes a back curve overshoot by a tenth.</summary>
    public const float DefaultAmplitude = 1.70158f;

    public const float DefaultPeriod = 0.3f;

    /// <summary>Bends a progress from 0 to 1. The amplitude shapes back and elastic curves, the period elastic ones.</summary>
    public static float Evaluate(this Ease ease, float t, float amplitude = DefaultAmplitude, float period = DefaultPeriod)
    {
        if (t <= 0f || t >= 1f || ease == Ease.Linear)
        {
            return Maths.Clamp01(t);
        }

        // The other two forms of a family are mirror images of its first.
        int form = (ease - Ease.InSine) % 3;
        Ease family = ease - form;
        return form switch
        {
            0 => In(family, t, amplitude, period),
            1 => 1f - In(family, 1f - t, amplitude, period),
            _ when t < 0.5f => In(family, 2f * t, amplitude, period) / 2f,
            _ => 1f - In(family, 2f - 2f * t, amplitude, period) / 2f,
        };
    }

    private static float In(Ease family, float t, float amplitude, float period) => family switch
    {
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => MathF.Pow(t, 4f),
        Ease.InQuint => MathF.Pow(t, 5f),
        Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
        Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
        Ease.InElastic => Elastic(1f - t, MathF.Max(amplitude, 1f), period > 0f ? period : DefaultPeriod),
        Ease.InBack => t * t * ((amplitude + 1f) * t - amplitude),
        _ => Bounce(1f - t),
    };

    // A dying swing that starts at exactly 1.
    private static float Elastic(float t, float amplitude, float period) =>
        amplitude * MathF.Pow(2f, -10f * t) * MathF.Cos(t * MathF.Tau / period + MathF.Acos(1f / amplitude));

    // The height of a ball dropped from 1, each of whose three bounces lasts half as long as the one before.
    private static float Bounce(float t)
    {
        float x = t * 2.75f;
        var (peak, halfWidth) = x < 1f ? (0f, 1f) : x < 2f ? (1.5f, 0.5f) : x < 2.5f ? (2.25f, 0.25f) : (2.625f, 0.125f);
        return halfWidth * halfWidth - (x - peak) * (x - peak);
    }
}
