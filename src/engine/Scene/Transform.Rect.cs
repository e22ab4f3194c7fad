namespace Norvex.Engine;

public sealed partial class Transform
{
    /// <summary>The lower left anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => Reshape(ref field, value); } = new(0.5f);

    /// <summary>The upper right anchor. Where it differs from the lower one, the node stretches with its parent.</summary>
    public Vector2 AnchorMax { get; set => Reshape(ref field, value); } = new(0.5f);

    /// <summary>The point that is positioned, scaled and turned about, as fractions of the node's rectangle.</summary>
    public Vector2 Pivot { get; set => Reshape(ref field, value); } = new(0.5f);

    /// <summary>How much larger the node is than the space between its anchors.</summary>
    public Vector2 SizeDelta { get; set => Reshape(ref field, value); }

    /// <summary>Where the pivot lies, measured from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => Move(ref field, value); }

    /// <summary>The node's rectangle, measured from its pivot.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The size of the rectangle, whatever the anchors are.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The lower left corner, measured from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner, measured from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The upright box around the rectangle, in world units.</summary>
    public Rect WorldRect => BoundsUnder(LocalToWorld);

    private Rect ParentRect => Parent?.Rect ?? default;

    private Vector2 AnchorSpan => ParentRect.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * AnchorMin + AnchorSpan * Pivot;

    /// <summary>The upright box around the rectangle, in another node's space.</summary>
    public Rect RectIn(Transform space) =>
        space.TryGetWorldToLocal(out Matrix4x4 worldToSpace) ? BoundsUnder(LocalToWorld * worldToSpace) : default;

    /// <summary>Whether a world point lies in the rectangle; never when the scale is 0.</summary>
    public bool Contains(Vector3 world) =>
        TryGetWorldToLocal(out Matrix4x4 worldToLocal) && Rect.Contains(Vector3.Transform(world, worldToLocal).XY());

    /// <summary>Makes the node fill its parent.</summary>
    public void Stretch()
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    /// <summary>Takes over all local values of another node.</summary>
    public void CopyFrom(Transform source)
    {
        (AnchorMin, AnchorMax, Pivot, SizeDelta) = (source.AnchorMin, source.AnchorMax, source.Pivot, source.SizeDelta);
        (AnchoredPosition, LocalScale, LocalEulerAngles) = (source.AnchoredPosition, source.LocalScale, source.LocalEulerAngles);
        Move(ref m_Depth, source.m_Depth);
    }

    private Rect BoundsUnder(in Matrix4x4 matrix)
    {
        Vector2 centre = Vector2.Transform(Rect.Center, matrix);
        Vector2 size = Vector2.Abs(new(matrix.M11, matrix.M12)) * Rect.Width
            + Vector2.Abs(new(matrix.M21, matrix.M22)) * Rect.Height;
        return new Rect(centre - size / 2f, size);
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        AnchoredPosition = min + (max - min) * Pivot;
        SizeDelta = max - min;
    }

    private void Reshape(ref Vector2 current, Vector2 value)
    {
        if (current != value)
        {
            current = value;
            RefreshRect();
        }
    }

    private void RefreshRect()
    {
        MarkMoved();
        Vector2 size = AnchorSpan + SizeDelta;
        var rect = new Rect(-size * Pivot, size);
        if (rect == Rect)
        {
            return;
        }

        Rect = rect;
        for (int i = 0; i < m_Children.Count; i++)
        {
            m_Children[i].RefreshRect();
        }

        SceneObject.Notify(Hook.RectResized);
        Parent?.SceneObject.Notify(Hook.ChildReshaped);
    }
}
