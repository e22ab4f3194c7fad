/*
 * Links the scroll view with an optional bar on each axis, in both directions. A bar's Changed
 * event sets the normalised position of its axis, while OnLateFrame calls UpdateBars after
 * measuring, so the bars follow the same bounds that the motion uses. The handlers are attached
 * only while the component is active and enabled.
 */
namespace Norvex.Engine;

public partial class ScrollRect
{
    [Authored(Optional = true)]
    public ScrollBar? HorizontalScrollbar { get; set => ReplaceBar(ref field, value); }

    [Authored(Optional = true)]
    public ScrollBar? VerticalScrollbar { get; set => ReplaceBar(ref field, value); }

    [Authored]
    public ScrollbarVisibility HorizontalScrollbarVisibility { get; set; }

    [Authored]
    public ScrollbarVisibility VerticalScrollbarVisibility { get; set; }

    /// <summary>The gap between an expanding viewport and the bar below it.</summary>
    [Authored]
    public float HorizontalScrollbarSpacing { get; set; }

    /// <summary>The gap between an expanding viewport and the bar to its right.</summary>
    [Authored]
    public float VerticalScrollbarSpacing { get; set; }

    /// <summary>Whether the content is larger than the view on that axis.</summary>
    public bool NeedsScrolling(Axis axis) => (m_ContentBounds.Size - m_ViewBounds.Size).Along(axis) > Tolerance;

    /// <summary>The size of a bar's handle, when the view shows that share of the content.</summary>
    protected virtual float HandleSizeFor(float seenShare) => seenShare;

    /// <summary>
    /// Detaches while the property still holds the old bar; swapping first would leave that bar
    /// driving the content. Clearing m_HasRebuiltLayout makes the next OnLateFrame update the bars
    /// even if nothing has moved.
    /// </summary>
    private void ReplaceBar(ref ScrollBar? bar, ScrollBar? replacement)
    {
        ListenToBars(false);
        bar = replacement;
        ListenToBars(IsActiveAndEnabled);
        m_HasRebuiltLayout = false;
    }

    /// <summary>
    /// Detaching first keeps a repeated call with true from subscribing twice; removing a handler
    /// that is not attached does nothing.
    /// </summary>
    private void ListenToBars(bool listen)
    {
        HorizontalScrollbar?.Changed -= OnHorizontalBarMoved;
        VerticalScrollbar?.Changed -= OnVerticalBarMoved;
        if (listen)
        {
            HorizontalScrollbar?.Changed += OnHorizontalBarMoved;
            VerticalScrollbar?.Changed += OnVerticalBarMoved;
        }
    }

    private void OnHorizontalBarMoved(float value) => HorizontalPosition = value;

    private void OnVerticalBarMoved(float value) => VerticalPosition = value;

    private void UpdateBars()
    {
        UpdateBar(Axis.Horizontal, HorizontalScrollbar, HorizontalScrollbarVisibility, HorizontalScrollbarSpacing);
        UpdateBar(Axis.Vertical, VerticalScrollbar, VerticalScrollbarVisibility, VerticalScrollbarSpacing);
    }

    private void UpdateBar(Axis axis, ScrollBar? bar, ScrollbarVisibility visibility, float spacing)
    {
        if (bar is null)
        {
            return;
        }

        bool shown = visibility == ScrollbarVisibility.Permanent || NeedsScrolling(axis);
        bar.SceneObject.SetActive(shown);

        // Stretching past an end shrinks the handle: with a view of 200 and a content of 400
        // pulled 50 too far, 150 / 400 gives 0.375 instead of 0.5.
        float seen = m_ViewBounds.Size.Along(axis) - MathF.Abs(CalculateOffset(Vector2.Zero).Along(axis));
        float length = m_ContentBounds.Size.Along(axis);
        bar.HandleSize = length > 0f ? HandleSizeFor(seen / length) : 1f;
        bar.SetWithoutNotice(ReadPosition(axis));
        if (visibility != ScrollbarVisibility.AutoHideAndExpandViewport || Viewport is null)
        {
            return;
        }

        // A horizontal bar 20 high with a spacing of 4 lifts the viewport's bottom edge by 24; a
        // hidden bar gives the whole margin back, spacing included.
        Vector2 margin = shown ? bar.Transform.Size + new Vector2(spacing) : Vector2.Zero;
        if (axis == Axis.Horizontal)
        {
            Viewport.OffsetMin = Viewport.OffsetMin with { Y = margin.Y };
        }
        else
        {
            Viewport.OffsetMax = Viewport.OffsetMax with { X = -margin.X };
        }
    }
}
