namespace Norvex.Engine;

/// <summary>One source of shaking: smooth noise whose strength fades in and out.</summary>
public sealed class CameraShake(float magnitude, float roughness)
{
    private float m_Strength;
    private float m_FadeTime;
    private bool m_IsRising = true;
    private float m_Phase;

    /// <summary>Multiplies the magnitude.</summary>
    public float ScaleMagnitude { get; set; } = 1f;

    /// <summary>Whether the shaker forgets it once it has faded out.</summary>
    public bool DeleteWhenInactive { get; set; } = true;

    /// <summary>Whether it has faded out completely.</summary>
    public bool IsInactive => !m_IsRising && m_Strength == 0f;

    /// <summary>When set, it starts to fade out over this time as soon as it has faded in.</summary>
    internal float? FadeOutAtPeak { get; init; }

    public void FadeIn(float seconds) => (m_IsRising, m_FadeTime) = (true, seconds);

    public void FadeOut(float seconds) => (m_IsRising, m_FadeTime) = (false, seconds);

    /// <summary>Moves on in time; each component of the result lies within half the magnitude.</summary>
    internal Vector3 Advance(float seconds)
    {
        m_Strength = Maths.MoveTowards(m_Strength, m_IsRising ? 1f : 0f, m_FadeTime > 0f ? seconds / m_FadeTime : 1f);
        if (m_Strength == 1f && FadeOutAtPeak is { } fadeOut)
        {
            FadeOut(fadeOut);
        }

        m_Phase += seconds * roughness;
        return new Vector3(Noise(m_Phase), Noise(m_Phase * 1.31f + 4f), Noise(m_Phase * 0.83f + 9f))
            * (magnitude * ScaleMagnitude * m_Strength);
    }

    // Two waves that never fall into step look random enough, and need no random source.
    private static float Noise(float phase) => 0.3f * MathF.Sin(phase * 3.1f) + 0.2f * MathF.Sin(phase * 5.3f + 1f);
}
