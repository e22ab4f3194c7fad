/*
 * Loops a hand from its resting place down to a fixed height until it is hidden. Show and Hide
 * both begin by returning the hand to the position noted by the last Show, so a repeated Show
 * doesn't take a half-dragged position as its start.
 */
namespace Plumbrix.Game;

/// <summary>A hand over the board that shows a downward drag along a line.</summary>
public sealed partial class GuideHandler : WorldUIBindPos
{
    private const float DragEndY = -200;
    private const float DragSeconds = 1;

    [Authored] private ImageFrameAnim m_Hand = null!;
    [Authored] private Image m_HandImg = null!;
    [Authored] private Image m_Point = null!;
    [Authored] private Image m_Line = null!;

    /// <summary>
    /// Null until the first Show; until then PutHandBack leaves the hand where it is.
    /// </summary>
    private Vector3? m_InitPos;

    public void Show()
    {
        PutHandBack();
        SetPartsActive(true);
        m_InitPos = m_Hand.Transform.LocalPosition;
        m_Hand.Play(reverse: false);
        m_Hand.Transform.TweenLocalMoveY(DragEndY, DragSeconds).SetLoops(-1);
    }

    public void Hide()
    {
        PutHandBack();
        SetPartsActive(false);
    }

    /// <summary>A hook for a tap on the hand, which has no effect.</summary>
    public void OnHandClick(int index)
    {
    }

    protected override void OnCreate() => SetPartsActive(false);

    private void PutHandBack()
    {
        // The tween loops without end, so it must be killed before the position is reset, or it
        // would go on moving the hand.
        m_Hand.Transform.KillTweens();
        m_Hand.Transform.LocalPosition = m_InitPos ?? m_Hand.Transform.LocalPosition;
    }

    private void SetPartsActive(bool active)
    {
        foreach (Behaviour part in (Behaviour[])[m_Hand, m_HandImg, m_Point, m_Line])
        {
            part.SceneObject.SetActive(active);
        }
    }
}
