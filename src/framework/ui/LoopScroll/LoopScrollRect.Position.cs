namespace Norvex;

// Only a window of the list exists, so its whole length is reckoned from the average live cell.
public abstract partial class LoopScrollRect
{
    /// <summary>The list moved or changed size; the argument is <see cref="normalizedPosition"/>.</summary>
    public event Action<Vector2> onValueChanged
    {
        add => Changed += value;
        remove => Changed -= value;
    }

    public Transform viewRect => View;

    public Transform? content
    {
        get => Content;
        set => Content = value;
    }

    public Vector2 velocity
    {
        get => Velocity;
        set => Velocity = value;
    }

    /// <summary>From (0, 0) at the first item to (1, 1) at the last; 0.5 while there are none.</summary>
    public Vector2 normalizedPosition
    {
        get => NormalizedPosition;
        set => NormalizedPosition = value;
    }

    public float horizontalNormalizedPosition
    {
        get => HorizontalPosition;
        set => SetHorizontalNormalizedPosition(value);
    }

    public float verticalNormalizedPosition
    {
        get => VerticalPosition;
        set => SetVerticalNormalizedPosition(value);
    }

    private int LiveCount => itemTypeEnd - itemTypeStart;

    private bool HasPosition => totalCount > 0 && LiveCount > 0;

    public void SetHorizontalNormalizedPosition(float value) => HorizontalPosition = value;

    public void SetVerticalNormalizedPosition(float value) => VerticalPosition = value;

    protected override float HandleSizeFor(float seenShare) => totalCount >= 1 ? seenShare * LiveCount / totalCount : 1f;

    protected override float ReadPosition(Axis axis)
    {
        if (!HasPosition)
        {
            return 0.5f;
        }

        var (passed, range) = Reckon(axis);
        return range > 0f ? passed / range : passed > 0f ? 1f : 0f;
    }

    protected override float DistanceTo(Axis axis, float position)
    {
        if (!HasPosition || axis != ScrollAxis)
        {
            return 0f;
        }

        var (passed, range) = Reckon(axis);
        return GetVector(position * range - passed).Along(axis);
    }

    protected override void MoveTo(Axis axis, float position)
    {
        // Cells come one line at a time, and the content would spring back long before they had caught up with a leap.
        UpdateBounds(updateContent: false);
        if (HasPosition && axis == ScrollAxis)
        {
            var (passed, range) = Reckon(axis);
            int lines = (LiveCount + contentConstraintCount - 1) / contentConstraintCount;
            int skipped = (int)((position * range - passed) / ContentBounds.Size.Along(axis) * lines);
            if (Math.Abs(skipped) > 1)
            {
                SkipLines(skipped, lines);
            }
        }

        base.MoveTo(axis, position);
    }

    /// <summary>The length of list before the view, and the length that the view can travel in all.</summary>
    private (float Passed, float Range) Reckon(Axis axis)
    {
        float perItem = ContentBounds.Size.Along(axis) / LiveCount;
        float live = axis == Axis.Vertical ? ContentBounds.YMax - ViewBounds.YMax : ViewBounds.XMin - ContentBounds.XMin;
        return (live + perItem * itemTypeStart, perItem * totalCount - ViewBounds.Size.Along(axis));
    }

    /// <summary>Replaces the live lines by as many from elsewhere in the list.</summary>
    private void SkipLines(int skipped, int lines)
    {
        int allLines = (totalCount + contentConstraintCount - 1) / contentConstraintCount;
        int firstLine = Math.Clamp(itemTypeStart / contentConstraintCount + skipped, 0, Math.Max(allLines - lines, 0));
        ReturnCellsFrom(0);
        itemTypeStart = itemTypeEnd = firstLine * contentConstraintCount;
        for (int i = 0; i < lines; i++)
        {
            AppendLine();
        }
    }
}
