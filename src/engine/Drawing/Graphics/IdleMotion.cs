namespace Norvex.Engine;

/// <summary>Keeps a decoration alive: it turns, floats and breathes about the place that it was given.</summary>
public sealed class IdleMotion : Behaviour
{
    private float m_Time;
    private float m_Lift;
    private float m_Swell = 1f;

    /// <summary>Degrees a second, anticlockwise.</summary>
    [Authored]
    public float Spin { get; set; }

    /// <summary>How far it floats up and down.</summary>
    [Authored]
    public float Bob { get; set; }

    /// <summary>By what share it grows and shrinks.</summary>
    [Authored]
    public float Pulse { get; set; }

    /// <summary>The seconds that one bob or pulse takes.</summary>
    [Authored]
    public float Period { get; set; } = 2f;

    protected override void OnFrame()
    {
        m_Time = Maths.Repeat(m_Time + Time.RealDelta, Period);
        float wave = MathF.Sin(m_Time / Period * MathF.Tau);

        // Only the change is applied, so that a screen may move or scale the node as well.
        float lift = wave * Bob;
        float swell = 1f + wave * Pulse;
        Transform.AnchoredPosition += new Vector2(0f, lift - m_Lift);
        Transform.LocalScale *= swell / m_Swell;
        Transform.LocalAngle = (Transform.LocalAngle + Spin * Time.RealDelta) % 360f;
        (m_Lift, m_Swell) = (lift, swell);
    }
}
