namespace Norvex.Engine;

/// <summary>Shakes its node about the place it was created in. Move a parent to move the camera.</summary>
public sealed class CameraShaker : Behaviour
{
    private readonly List<CameraShake> m_Shakes = [];
    private Vector3 m_RestPosition;
    private Vector3 m_RestAngles;

    /// <summary>How far a shake of magnitude 1 moves the node along each axis.</summary>
    [Authored] public Vector3 PositionInfluence { get; set; } = new(0.15f, 0.15f, 0f);

    /// <summary>How many degrees it turns the node about each axis.</summary>
    [Authored] public Vector3 RotationInfluence { get; set; } = new(0f, 0f, 1f);

    /// <summary>Starts a shake that lasts until it is told to fade out.</summary>
    public CameraShake Start(float magnitude, float roughness, float fadeIn) => Add(new(magnitude, roughness), fadeIn);

    /// <summary>Starts a shake that fades in and straight out again.</summary>
    public CameraShake ShakeOnce(float magnitude, float roughness, float fadeIn, float fadeOut) =>
        Add(new(magnitude, roughness) { FadeOutAtPeak = fadeOut }, fadeIn);

    protected override void OnCreate() =>
        (m_RestPosition, m_RestAngles) = (Transform.LocalPosition, Transform.LocalEulerAngles);

    protected override void OnFrame()
    {
        if (m_Shakes.Count == 0)
        {
            return;
        }

        Vector3 sum = Vector3.Zero;
        foreach (CameraShake shake in m_Shakes)
        {
            sum += shake.Advance(Time.Delta);
        }

        m_Shakes.RemoveAll(static shake => shake.IsInactive && shake.DeleteWhenInactive);
        Transform.LocalPosition = m_RestPosition + sum * PositionInfluence;
        Transform.LocalEulerAngles = m_RestAngles + sum * RotationInfluence;
    }

    private CameraShake Add(CameraShake shake, float fadeIn)
    {
        shake.FadeIn(fadeIn);
        m_Shakes.Add(shake);
        return shake;
    }
}
