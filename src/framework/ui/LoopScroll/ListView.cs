namespace Norvex;

/// <summary>The recycled scroll view for a column, a row or a grid with a fixed number of cells a line.</summary>
public class ListView : LoopScrollRect
{
    private const float THRESHOLD_GROWTH = 1.1f;

    protected override void OnCreate()
    {
        bool horizontal = direction == eDirection.kHorizontal;
        directionSign = horizontal ? 1 : -1;
        GridConstraint needed = horizontal ? GridConstraint.FixedRows : GridConstraint.FixedColumns;
        if (Content?.Get<GridLayout>() is { } grid && grid.Constraint != needed)
        {
            Log.e("[LoopScrollRect] unsupported GridLayout constraint {0} in mode {1}", grid.Constraint, direction);
        }

        // The content's rectangle stands for its cells, so it has to follow them.
        if (Content?.SceneObject.GetOrAdd<ContentFitter>() is { } fitter)
        {
            fitter.FitWidth |= horizontal;
            fitter.FitHeight |= !horizontal;
        }
    }

    protected override float GetSize(Transform cell) =>
        contentSpacing + (Content?.Get<LayoutGroup>()?.ExtentOf(cell, ScrollAxis) ?? Layouts.Preferred(cell, ScrollAxis));

    protected override float GetDimension(Vector2 vector) => vector.Along(ScrollAxis);

    protected override Vector2 GetVector(float size) => ScrollAxis == Axis.Horizontal ? new(-size, 0f) : new(0f, size);

    protected override bool UpdateItems(Rect viewBounds, Rect contentBounds)
    {
        // How far the content reaches beyond the view at each end.
        var (atEnd, atStart, margin) = ScrollAxis == Axis.Vertical
            ? (viewBounds.YMin - contentBounds.YMin, contentBounds.YMax - viewBounds.YMax, 1f)
            : (contentBounds.XMax - viewBounds.XMax, viewBounds.XMin - contentBounds.XMin, 0f);

        bool changed = atEnd < margin ? Added(NewItemAtEnd()) : atEnd > threshold && DeleteItemAtEnd() > 0f;
        changed |= atStart < margin ? Added(NewItemAtStart()) : atStart > threshold && DeleteItemAtStart() > 0f;
        return changed;
    }

    private bool Added(float size)
    {
        // A line longer than the threshold would be removed as soon as it was added.
        if (threshold < size)
        {
            threshold = size * THRESHOLD_GROWTH;
        }

        return size > 0f;
    }
}
