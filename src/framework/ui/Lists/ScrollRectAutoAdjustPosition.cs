namespace Norvex;

/// <summary>Makes the scroll rect beside it come to rest on one of several evenly spaced stops, like pages.</summary>
public partial class ScrollRectAutoAdjustPosition : Behaviour, IDragListener
{
    // The normalised distance that each screen unit of a drag carries it on by.
    private static readonly Vector2 s_FlickCarry = new(0.002f, 0.001f);

    [Authored] private Layout m_Layout;
    [Authored] private ScrollRect? m_ScrollRect;
    [Authored] private int m_Count;
    private Tween? m_AdjustTween;
    private Vector2 m_BeginPosition;

    private ScrollRect Scroller => m_ScrollRect ??= SceneObject.GetOrAdd<ScrollRect>();

    private float Position => Scroller.NormalizedPosition.Along(m_Layout.ToAxis());

    public void EnableAutoAdjust(int count) => m_Count = count;

    /// <summary>Glides to the stop that is nearest to a normalised position.</summary>
    public void Move2Target(float percent)
    {
        m_AdjustTween?.Kill();
        m_AdjustTween = ScrollStops.Glide(Scroller, m_Layout, m_Count, percent);
    }

    public void Move2Next() => Move2Target(Position + ScrollStops.Distance(m_Count));

    public void Move2Pre() => Move2Target(Position - ScrollStops.Distance(m_Count));

    public void OnBeginDrag(PointerEvent pointer)
    {
        m_AdjustTween?.Kill();
        m_AdjustTween = null;
        m_BeginPosition = pointer.Position;
    }

    public void OnEndDrag(PointerEvent pointer) =>
        Move2Target(Position + ((m_BeginPosition - pointer.Position) * s_FlickCarry).Along(m_Layout.ToAxis()));
}
