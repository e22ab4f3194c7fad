namespace Norvex.Engine;

public partial class ScrollRect
{
    private Vector2 m_Velocity;
    private Vector2 m_PointerStartLocalCursor;
    private Vector2 m_ContentStartPosition;
    private bool m_Dragging;

    [Authored]
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Roughly the seconds that springing back takes.</summary>
    [Authored]
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content coasts on after a drag.</summary>
    [Authored]
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that a coasting content has left after a second.</summary>
    [Authored]
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Multiplies the wheel.</summary>
    [Authored]
    public float ScrollSensitivity { get; set; } = 1f;

    /// <summary>The content's speed, in its parent's units a second.</summary>
    public Vector2 Velocity
    {
        get => m_Velocity;
        set => m_Velocity = value;
    }

    /// <summary>Multiplies how far the content can be pulled past its end.</summary>
    protected virtual float RubberStretch => 1f;

    public virtual void StopMovement() => m_Velocity = Vector2.Zero;

    public virtual void OnDragPossible(PointerEvent pointer) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (Content.IsAlive())
        {
            UpdateBounds(updateContent: true);
            m_PointerStartLocalCursor = pointer.LocalPoint(View);
            m_ContentStartPosition = Content.AnchoredPosition;
            m_Dragging = true;
        }
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!m_Dragging || !Content.IsAlive())
        {
            return;
        }

        UpdateBounds(updateContent: false);
        Vector2 position = m_ContentStartPosition + pointer.LocalPoint(View) - m_PointerStartLocalCursor;
        Vector2 offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            position -= RubberStretch * new Vector2(
                ScrollPhysics.RubberBand(offset.X, m_ViewBounds.Width),
                ScrollPhysics.RubberBand(offset.Y, m_ViewBounds.Height));
        }

        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEvent pointer) => m_Dragging = false;

    public virtual void OnWheel(PointerEvent pointer)
    {
        if (!Content.IsAlive())
        {
            return;
        }

        // A view that scrolls one way only takes the wheel's larger part, whichever way that points.
        Vector2 delta = new Vector2(pointer.Wheel.X, -pointer.Wheel.Y) * ScrollSensitivity;
        if (Horizontal != Vertical)
        {
            float larger = MathF.Abs(delta.X) > MathF.Abs(delta.Y) ? delta.X : delta.Y;
            delta = Vector2.Zero.With(Horizontal ? Axis.Horizontal : Axis.Vertical, larger);
        }

        UpdateBounds(updateContent: false);
        SetContentAnchoredPosition(Content.AnchoredPosition + KeepInRange(delta));
    }

    /// <summary>Moves the content without that counting as scrolling, so that a drag or a coast goes on smoothly.</summary>
    protected void ShiftContent(Vector2 distance)
    {
        Content?.AnchoredPosition += distance;
        m_PrevPosition += distance;
        m_ContentStartPosition += distance;
    }

    /// <summary>Which way and how far the content, once moved by that much, would have to go to be in its range.</summary>
    private Vector2 CalculateOffset(Vector2 movement)
    {
        if (MovementType == MovementType.Unrestricted)
        {
            return Vector2.Zero;
        }

        Vector2 offset = Vector2.Min(m_ViewBounds.Min - m_ContentBounds.Min - movement, Vector2.Zero)
            + Vector2.Max(m_ViewBounds.Max - m_ContentBounds.Max - movement, Vector2.Zero);
        return new Vector2(
            Horizontal && MathF.Abs(offset.X) > Tolerance ? offset.X : 0f,
            Vertical && MathF.Abs(offset.Y) > Tolerance ? offset.Y : 0f);
    }

    private Vector2 KeepInRange(Vector2 movement) =>
        MovementType == MovementType.Clamped ? movement + CalculateOffset(movement) : movement;

    private void Advance(Transform content, float seconds)
    {
        if (seconds <= 0f)
        {
            return;
        }

        if (m_Dragging)
        {
            Vector2 speed = (content.AnchoredPosition - m_PrevPosition) / seconds;
            m_Velocity = Inertia ? Vector2.Lerp(m_Velocity, speed, Maths.Clamp01(seconds * 10f)) : Vector2.Zero;
            return;
        }

        Vector2 offset = CalculateOffset(Vector2.Zero);
        if (offset == Vector2.Zero && m_Velocity == Vector2.Zero)
        {
            return;
        }

        Vector2 movement = Vector2.Zero;
        foreach (Axis axis in s_Axes)
        {
            float velocity = m_Velocity.Along(axis);
            movement = movement.With(axis, Step(offset.Along(axis), ref velocity, seconds));
            m_Velocity = m_Velocity.With(axis, velocity);
        }

        SetContentAnchoredPosition(content.AnchoredPosition + KeepInRange(movement));
    }

    private float Step(float offset, ref float velocity, float seconds)
    {
        if (MovementType == MovementType.Elastic && offset != 0f)
        {
            return ScrollPhysics.SpringBack(offset, ref velocity, Elasticity, seconds);
        }

        return ScrollPhysics.Coast(ref velocity, Inertia ? DecelerationRate : 0f, seconds);
    }
}
