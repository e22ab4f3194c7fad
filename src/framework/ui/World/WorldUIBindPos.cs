/*
 * Hands its fixed point to a binding made on first use, and asks for placement each late frame
 * while that point, taken without the world offset, is in view.
 */
namespace Norvex;

/// <summary>A UI element pinned to a fixed world position.</summary>
public partial class WorldUIBindPos : WorldUI
{
    [Authored] private Vector3 m_FollowPosition;

    public Vector3 followPosition
    {
        get => m_FollowPosition;
        set => Rebind(ref m_FollowPosition, value);
    }

    protected override void OnWorldUIBinding() =>
        (m_Binding ??= new WorldUIBinding()).Set(m_TargetUI, m_FollowPosition, m_UIOffset, m_WorldOffset);

    protected override bool IsNeedUpdate() => IsWorldPositionInView(m_FollowPosition);
}
