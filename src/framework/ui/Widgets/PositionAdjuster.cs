/*
 * AdjustPosition puts the box at the pointer plus an offset, picks a pivot on each axis that
 * decides which way it opens, then scales it up from zero. The bounds for that choice are this
 * node's own rectangle, read once in OnCreate.
 */
namespace Norvex;

/// <summary>Opens a box at the pointer, towards the middle of the screen.</summary>
public partial class PositionAdjuster : Behaviour
{
    [Authored] private Transform m_Root = null!;
    [Authored] private Vector2 m_Offset;
    [Authored] private float m_AnimTime = 0.2f;
    [Authored] private Ease m_AnimEase = Ease.OutQuint;
    [Authored] private Vector2 m_CenterVec = new(0.5f);
    private Rect m_ParentRect;

    public void AdjustPosition()
    {
        m_Root.KillTweens();
        m_Root.LocalScale = Vector3.One;
        m_Root.Pivot = m_CenterVec;

        Camera camera = UIMgr.S.uiRoot.uiCamera;
        m_Root.Position = camera.ScreenToWorld(Input.PointerPosition);
        Vector2 viewport = camera.WorldToViewport(m_Root.Position);
        Vector3 place = (m_Root.LocalPosition.XY() + m_Offset).WithZ();
        m_Root.LocalPosition = place;

        // A box opens leftwards or downwards only where there is room for all of it.
        Vector2 farCorner = m_Root.OffsetMin - m_Root.Size / 2f;
        // Pivot 1 lays the box left of or below its point, 0 right of or above it. With the pivot
        // at 0.5, a box 200 wide whose OffsetMin.X is -50 gets farCorner.X -150, its left edge if
        // opened leftwards.
        m_Root.Pivot = new Vector2(
            viewport.X > 0.5f && farCorner.X >= m_ParentRect.XMin ? 1f : 0f,
            viewport.Y > 0.5f && farCorner.Y >= m_ParentRect.YMin ? 1f : 0f);
        m_Root.LocalPosition = place;
        if (m_AnimTime > 0f)
        {
            m_Root.LocalScale = Vector3.Zero;
            m_Root.TweenScale(1f, m_AnimTime).SetEase(m_AnimEase);
        }
    }

    protected override void OnCreate() => m_ParentRect = Transform.Rect;
}
