namespace Norvex;

public abstract partial class IUListView
{
    [Authored] private bool m_IsAutoAdjustPosition;
    private Tween? m_AdjustTween;
    private float m_CellPrecent;

    /// <summary>Whether a drag that is forwarded to the view ends on the nearest item.</summary>
    public bool autoAdjustPosition
    {
        get => m_IsAutoAdjustPosition;
        set => m_IsAutoAdjustPosition = value;
    }

    /// <summary>The normalised distance between two stops; 0 with fewer than two items.</summary>
    public float cellPrecent => m_CellPrecent;

    private float Position => normalizedPosition.Along(ScrollAxis);

    /// <summary>Glides to the stop that is nearest to a normalised position.</summary>
    public void Move2Target(float percent)
    {
        m_AdjustTween?.Kill();
        m_AdjustTween = ScrollStops.Glide(Scroller, layout, lstCount, percent);
    }

    /// <inheritdoc cref="Move2Target"/>
    public void MoveToTarget(float percent) => Move2Target(percent);

    public void MoveByIndex(int index) => Move2Target(cellPrecent * index);

    public void Move2Next() => Move2Target(Position + cellPrecent);

    public void Move2Pre() => Move2Target(Position - cellPrecent);

    /// <summary>The view hears no drags by itself: a subclass that declares <see cref="IDragListener"/> does.</summary>
    public void OnBeginDrag(PointerEvent pointer)
    {
        m_AdjustTween?.Kill();
        m_AdjustTween = null;
    }

    /// <inheritdoc cref="OnBeginDrag"/>
    public void OnEndDrag(PointerEvent pointer)
    {
        if (m_IsAutoAdjustPosition)
        {
            Move2Target(Position);
        }
    }
}
