namespace Norvex.Engine;

/// <summary>Places its children one after another. They keep their own sizes unless it is told to set them.</summary>
public abstract class ListLayout(Axis direction) : LayoutGroup
{
    [Authored]
    public float Spacing { get; set => Set(ref field, value); }

    /// <summary>Sets each child's width: in a row to what it prefers, in a column to the column's.</summary>
    [Authored]
    public bool ControlWidth { get; set => Set(ref field, value); }

    /// <summary>Sets each child's height: in a column to what it prefers, in a row to the row's.</summary>
    [Authored]
    public bool ControlHeight { get; set => Set(ref field, value); }

    public override float ExtentOf(Transform child, Axis axis) =>
        Controls(axis) ? Layouts.Preferred(child, axis) : child.Size.Along(axis);

    internal override float Preferred(Axis axis)
    {
        List<Transform> members = Members();
        float length = 0f;
        foreach (Transform child in members)
        {
            float extent = ExtentOf(child, axis);
            length = axis == direction ? length + extent : MathF.Max(length, extent);
        }

        return length + PaddingAlong(axis) + (axis == direction ? Gaps(members) : 0f);
    }

    internal override void Arrange(Axis axis)
    {
        if (axis == direction)
        {
            ArrangeInLine();
            return;
        }

        foreach (Transform child in Members())
        {
            float length = Controls(axis) ? Room(axis) : child.Size.Along(axis);
            Place(child, axis, AlignedStart(axis, length), length);
        }
    }

    private static float WeightOf(Transform child) => Layouts.ElementOf(child)?.Flexible ?? 0f;

    private bool Controls(Axis axis) => axis == Axis.Horizontal ? ControlWidth : ControlHeight;

    private float Gaps(List<Transform> members) => Spacing * Math.Max(0, members.Count - 1);

    private void ArrangeInLine()
    {
        List<Transform> members = Members();
        var (wanted, weights) = (0f, 0f);
        foreach (Transform child in members)
        {
            wanted += ExtentOf(child, direction);
            weights += WeightOf(child);
        }

        // Children that it sizes share what is spare by weight, and shrink together when there is too little.
        float spare = Controls(direction) ? Room(direction) - Gaps(members) - wanted : 0f;
        float shrink = spare < 0f && wanted > 0f ? MathF.Max(0f, 1f + spare / wanted) : 1f;
        float share = spare > 0f && weights > 0f ? spare / weights : 0f;
        float start = AlignedStart(direction, wanted * shrink + share * weights + Gaps(members));
        foreach (Transform child in members)
        {
            float length = ExtentOf(child, direction) * shrink + share * WeightOf(child);
            Place(child, direction, start, length);
            start += length + Spacing;
        }
    }
}

/// <summary>A row, from left to right.</summary>
public sealed class HorizontalLayout() : ListLayout(Axis.Horizontal);

/// <summary>A column, from top to bottom.</summary>
public sealed class VerticalLayout() : ListLayout(Axis.Vertical);
