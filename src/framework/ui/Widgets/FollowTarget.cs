/*
 * Copies the target's scaled position plus the offset to the node late in each frame, and at once
 * when the target is set. A target that is null or no longer alive leaves the node where it is.
 */
namespace Norvex;

/// <summary>Keeps its node at an offset from another.</summary>
public partial class FollowTarget : Behaviour
{
    [Authored] private Transform? m_Target;
    [Authored] private Vector3 m_Offset;

    /// <summary>Multiplies the target's position; 0 on an axis ignores movement along it.</summary>
    [Authored] private Vector3 m_Axis = Vector3.One;

    [Authored] private bool m_LookAtTarget;

    public Transform? target
    {
        get => m_Target;
        set
        {
            m_Target = value;
            Follow();
        }
    }

    protected override void OnLateFrame() => Follow();

    private void Follow()
    {
        if (!m_Target.IsAlive())
        {
            return;
        }

        Transform.Position = m_Target.Position * m_Axis + m_Offset;
        // A zero offset has no direction to normalise. Otherwise the node looks back along the
        // offset: (0, 5, -5) gives a pitch of 45 degrees and a yaw of 0.
        if (m_LookAtTarget && m_Offset != Vector3.Zero)
        {
            Vector3 ahead = Vector3.Normalize(-m_Offset);
            Transform.EulerAngles = new Vector3(-MathF.Asin(ahead.Y), MathF.Atan2(ahead.X, ahead.Z), 0f) * Maths.RadiansToDegrees;
        }
    }
}
