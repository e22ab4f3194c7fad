namespace Norvex;

/// <summary>Fits a camera to the resolution that a scene was designed for.</summary>
public partial class CameraSizeAdjuster : Behaviour
{
    [Authored] private Vector2 m_ReferenceResolution;
    [Authored] private MatchMode m_MatchMode = MatchMode.Height;

    /// <summary>Whether the other side of the reference must stay in sight too.</summary>
    [Authored] private bool m_NeedFit = true;

    [Authored] private float m_ReferencePixelsPerUnit = 100f;
    [Authored] private Camera? m_Camera;

    public enum MatchMode
    {
        Width = 0,
        Height = 1,
    }

    public void Adjust()
    {
        Vector2 reference = m_ReferenceResolution / m_ReferencePixelsPerUnit;
        float aspect = Screen.Size.X / Screen.Size.Y;
        var (height, heightThatFits) = m_MatchMode == MatchMode.Height
            ? (reference.Y, reference.X / aspect)
            : (Screen.Height / m_ReferencePixelsPerUnit, reference.Y);
        m_Camera?.HalfHeight = (m_NeedFit ? MathF.Max(height, heightThatFits) : height) / 2f;
    }

    protected override void OnCreate()
    {
        m_Camera ??= Get<Camera>();
        Adjust();
    }
}
