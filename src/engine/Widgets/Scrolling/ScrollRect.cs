namespace Norvex.Engine;

/// <summary>Moves a content by drag, wheel or bar, with inertia and spring-back. A mask does the clipping.</summary>
public partial class ScrollRect : Behaviour, IDragListener, IWheelListener
{
    private const float Tolerance = 0.01f;

    private static readonly Axis[] s_Axes = [Axis.Horizontal, Axis.Vertical];

    private Rect m_ViewBounds;
    private Rect m_ContentBounds;
    private Rect m_PrevViewBounds;
    private Rect m_PrevContentBounds;
    private Vector2 m_PrevPosition;
    private bool m_HasRebuiltLayout;

    /// <summary>The content or the view moved or changed size; the argument is <see cref="NormalizedPosition"/>.</summary>
    public event Action<Vector2>? Changed;

    [Authored(Optional = true)]
    public Transform? Content { get; set; }

    /// <summary>The window onto the content, when that is not this node.</summary>
    [Authored(Optional = true)]
    public Transform? Viewport { get; set; }

    [Authored]
    public bool Horizontal { get; set; } = true;

    [Authored]
    public bool Vertical { get; set; } = true;

    /// <summary>The viewport, or else this node.</summary>
    public Transform View => Viewport ?? Transform;

    /// <summary>How far it is scrolled: (0, 0) at the bottom left and (1, 1) at the top right, beyond while stretched.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    public float HorizontalPosition
    {
        get => Position(Axis.Horizontal);
        set => MoveTo(Axis.Horizontal, value);
    }

    public float VerticalPosition
    {
        get => Position(Axis.Vertical);
        set => MoveTo(Axis.Vertical, value);
    }

    /// <summary>The viewport's rectangle, as last measured.</summary>
    protected Rect ViewBounds => m_ViewBounds;

    /// <summary>The content in the viewport's space, as last measured and grown to at least the view's size.</summary>
    protected Rect ContentBounds => m_ContentBounds;

    /// <summary>The normalised position on one axis, from the bounds as they were just measured.</summary>
    protected virtual float ReadPosition(Axis axis)
    {
        float before = (m_ViewBounds.Min - m_ContentBounds.Min).Along(axis);
        float hidden = (m_ContentBounds.Size - m_ViewBounds.Size).Along(axis);
        return hidden > Tolerance ? before / hidden : before > Tolerance ? 1f : 0f;
    }

    /// <summary>How far the content must move on one axis to stand at a normalised position.</summary>
    protected virtual float DistanceTo(Axis axis, float position) =>
        (m_ViewBounds.Min - m_ContentBounds.Min - position * (m_ContentBounds.Size - m_ViewBounds.Size)).Along(axis);

    /// <summary>Lets a subclass add and remove parts of the content as it moves. Returns whether it did.</summary>
    protected virtual bool UpdateContent(Rect view, Rect content) => false;

    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        if (Content is null)
        {
            return;
        }

        Vector2 present = Content.AnchoredPosition;
        position = new Vector2(Horizontal ? position.X : present.X, Vertical ? position.Y : present.Y);
        if (position != present)
        {
            Content.AnchoredPosition = position;
            UpdateBounds(updateContent: true);
        }
    }

    /// <summary>Measures the view and the content afresh.</summary>
    protected void UpdateBounds(bool updateContent)
    {
        m_ViewBounds = View.Rect;
        if (!Content.IsAlive())
        {
            m_ContentBounds = m_ViewBounds;
            return;
        }

        Rect bounds = MeasureContent(Content);
        if (updateContent && UpdateContent(m_ViewBounds, bounds))
        {
            Layouts.RebuildNow(Content);
            bounds = MeasureContent(Content);
        }

        Vector2 lacking = Vector2.Max(m_ViewBounds.Size - bounds.Size, Vector2.Zero);
        m_ContentBounds = new Rect(bounds.Min - lacking * Content.Pivot, bounds.Size + lacking);
    }

    protected override void OnEnable() => ListenToBars(true);

    protected override void OnDisable()
    {
        ListenToBars(false);
        StopMovement();
        m_Dragging = m_HasRebuiltLayout = false;
    }

    protected override void OnLateFrame()
    {
        if (!Content.IsAlive())
        {
            return;
        }

        Layouts.Flush(Stage);
        UpdateBounds(updateContent: true);
        Advance(Content, Time.RealDelta);
        var state = (m_ViewBounds, m_ContentBounds, Content.AnchoredPosition);
        if (m_HasRebuiltLayout && state == (m_PrevViewBounds, m_PrevContentBounds, m_PrevPosition))
        {
            return;
        }

        m_HasRebuiltLayout = true;
        (m_PrevViewBounds, m_PrevContentBounds, m_PrevPosition) = state;
        UpdateBars();
        Changed?.Invoke(NormalizedPosition);
    }

    // Summing local values keeps the measure exact, and the same, while the screen is parked far away or springs open.
    private Rect MeasureContent(Transform content)
    {
        Rect bounds = content.Rect;
        for (Transform? node = content; node != View; node = node.Parent)
        {
            if (node is null)
            {
                return content.RectIn(View);
            }

            Vector2 scale = node.LocalScale.XY();
            bounds = new Rect(bounds.Min * scale + node.LocalPosition.XY(), bounds.Size * scale);
        }

        return bounds;
    }

    private float Position(Axis axis)
    {
        UpdateBounds(updateContent: false);
        return ReadPosition(axis);
    }

    /// <summary>Puts the content at a normalised position on one axis, and stops it there.</summary>
    protected virtual void MoveTo(Axis axis, float position)
    {
        Layouts.Flush(Stage);
        UpdateBounds(updateContent: false);
        float distance = DistanceTo(axis, position);
        if (Content.IsAlive() && MathF.Abs(distance) > Tolerance)
        {
            Content.AnchoredPosition += Vector2.Zero.With(axis, distance);
            m_Velocity = m_Velocity.With(axis, 0f);
            UpdateBounds(updateContent: true);
        }
    }
}
