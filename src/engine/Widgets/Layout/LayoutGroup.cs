namespace Norvex.Engine;

/// <summary>Places the active children of its node.</summary>
public abstract class LayoutGroup : LayoutBehaviour
{
    private readonly List<Transform> m_Members = [];

    [Authored]
    public Insets Padding { get; set => Set(ref field, value); }

    /// <summary>Where the children sit when there is room to spare.</summary>
    [Authored]
    public TextAlignment Alignment { get; set => Set(ref field, value); } = TextAlignment.UpperLeft;

    /// <summary>The room that it reckons for a child, without spacing.</summary>
    public abstract float ExtentOf(Transform child, Axis axis);

    /// <summary>The room that it needs for all children, with padding.</summary>
    internal abstract float Preferred(Axis axis);

    internal abstract void Arrange(Axis axis);

    protected override void OnChildrenChanged() => Layouts.MarkDirty(Transform);

    protected override void OnChildReshaped() => Layouts.MarkDirty(Transform);

    /// <summary>The children that it places. The list is reused by the next call.</summary>
    private protected List<Transform> Members()
    {
        m_Members.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform child = Transform.Children[i];
            if (child.SceneObject.ActiveSelf && Layouts.ElementOf(child) is not { Ignore: true })
            {
                m_Members.Add(child);
            }
        }

        return m_Members;
    }

    private protected float PaddingAlong(Axis axis) =>
        axis == Axis.Horizontal ? Padding.Left + Padding.Right : Padding.Top + Padding.Bottom;

    /// <summary>The length inside the padding.</summary>
    private protected float Room(Axis axis) => Transform.Size.Along(axis) - PaddingAlong(axis);

    /// <summary>Where something of that length starts when aligned, measured from the left or top edge.</summary>
    private protected float AlignedStart(Axis axis, float length)
    {
        var (padding, step) = axis == Axis.Horizontal ? (Padding.Left, (int)Alignment % 3) : (Padding.Top, (int)Alignment / 3);
        return padding + (Room(axis) - length) * step / 2f;
    }

    /// <summary>Puts a child's near edge that far from the left or top edge.</summary>
    private protected static void Place(Transform child, Axis axis, float start, float length)
    {
        bool horizontal = axis == Axis.Horizontal;
        float anchor = horizontal ? 0f : 1f;
        child.AnchorMin = child.AnchorMin.With(axis, anchor);
        child.AnchorMax = child.AnchorMax.With(axis, anchor);
        child.SizeDelta = child.SizeDelta.With(axis, length);
        float position = horizontal ? start + length * child.Pivot.X : -start - length * (1f - child.Pivot.Y);
        child.AnchoredPosition = child.AnchoredPosition.With(axis, position);
    }
}
