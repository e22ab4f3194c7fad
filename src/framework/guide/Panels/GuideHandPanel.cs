/*
 * Places the hand on its target when the panel opens, and again in a frame that finds the target
 * moved, restarting the bob from there.
 */
namespace Norvex;

/// <summary>Keeps a bobbing hand over a node. Arguments: the node, an offset.</summary>
public sealed partial class GuideHandPanel : AbstractPanel
{
    private const float BobSeconds = 1;

    [Authored] private Transform m_HandImage = null!;
    [Authored] private Vector3 m_MoveToPos = new(0, 15, 0);

    private Vector3 m_OffsetPos;
    private Vector3 m_OldPos;
    private Transform? m_Target;

    protected override void OnPanelOpen(params object[] args)
    {
        if (args.Length == 0)
        {
            return;
        }

        m_Target = args[0] as Transform;
        if (args is [_, Vector3 offset, ..])
        {
            m_OffsetPos = offset;
        }

        if (m_Target.IsAlive())
        {
            PointAt(m_Target.Position);
        }
    }

    protected override void OnFrame()
    {
        // A change in depth alone does not restart the bob.
        if (m_Target.IsAlive() && m_Target.Position.XY() != m_OldPos.XY())
        {
            PointAt(m_Target.Position);
        }
    }

    private void PointAt(Vector3 position)
    {
        m_HandImage.KillTweens();
        // Remembers the target's own position, without the offset, because OnFrame compares it
        // with the target and not with the hand.
        m_HandImage.Position = m_OldPos = position;
        m_HandImage.LocalPosition += m_OffsetPos;
        if (m_MoveToPos != Vector3.Zero)
        {
            // With a move of (0, 15, 0), a hand at local y 20 goes to 35 in one second.
            m_HandImage.TweenLocalMove(m_HandImage.LocalPosition + m_MoveToPos, BobSeconds)
                .SetEase(Ease.Linear)
                .SetLoops(-1);
        }
    }
}
