/*
 * Binds to a living node through a binding made on first use, whose position is then read afresh
 * at each placement.
 */
namespace Norvex;

/// <summary>A UI element pinned to something that moves through the world.</summary>
public partial class WorldUIBindTransform : WorldUI
{
    [Authored] private Transform? m_FollowObject;

    public Transform? followTransform
    {
        get => m_FollowObject;
        set => Rebind(ref m_FollowObject, value);
    }

    protected override void OnWorldUIBinding()
    {
        if (m_FollowObject.IsAlive())
        {
            (m_Binding ??= new WorldUIBinding()).Set(m_TargetUI, m_FollowObject, m_UIOffset, m_WorldOffset);
        }
    }

    /// <summary>
    /// Liveness comes first because the view test reads the node's position.
    /// </summary>
    protected override bool IsNeedUpdate() => m_FollowObject.IsAlive() && IsWorldPositionInView(m_FollowObject.Position);
}
