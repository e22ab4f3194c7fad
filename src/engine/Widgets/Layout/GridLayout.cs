/*
 * Lays children out in lines of CellsPerLine cells, running across, or down under FixedRows.
 * Preferred and Arrange both measure the block with BlockLength, so the size asked for matches the
 * cells placed. A flexible grid counts columns from its present width, so its width must be
 * settled before its height is worked out.
 */
namespace Norvex.Engine;

/// <summary>What decides the shape of a grid.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit.</summary>
    Flexible,

    FixedColumns,

    /// <summary>The grid fills column by column.</summary>
    FixedRows,
}

/// <summary>Places its children in equal cells, starting at the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    [Authored]
    public Vector2 CellSize { get; set => Set(ref field, value); } = new(100f);

    [Authored]
    public Vector2 Spacing { get; set => Set(ref field, value); }

    [Authored]
    public GridConstraint Constraint { get; set => Set(ref field, value); }

    /// <summary>The fixed number of columns or rows.</summary>
    [Authored]
    public int ConstraintCount { get; set => Set(ref field, Math.Max(1, value)); } = 2;

    /// <summary>
    /// The last cell needs no gap, so one spacing is added to the room: 320 wide with cells of 100
    /// and gaps of 10 gives 330.01 / 110, so 3. The 0.01 absorbs rounding that would lose a column.
    /// </summary>
    private int CellsPerLine => Constraint == GridConstraint.Flexible
        ? Math.Max(1, (int)((Room(Axis.Horizontal) + Spacing.X + 0.01f) / MathF.Max(1f, CellSize.X + Spacing.X)))
        : ConstraintCount;

    private Axis LineDirection => Constraint == GridConstraint.FixedRows ? Axis.Vertical : Axis.Horizontal;

    public override float ExtentOf(Transform child, Axis axis) => CellSize.Along(axis);

    internal override float Preferred(Axis axis) => BlockLength(axis, Members().Count) + PaddingAlong(axis);

    internal override void Arrange(Axis axis)
    {
        List<Transform> members = Members();
        float start = AlignedStart(axis, BlockLength(axis, members.Count));
        int perLine = CellsPerLine;
        for (int i = 0; i < members.Count; i++)
        {
            // With two fixed rows, child 3 gets row 3 % 2 = 1 and column 3 / 2 = 1.
            int step = axis == LineDirection ? i % perLine : i / perLine;
            Place(members[i], axis, start + step * (CellSize + Spacing).Along(axis), CellSize.Along(axis));
        }
    }

    private float BlockLength(Axis axis, int count)
    {
        // Across lines the count rounds up: 7 children at 3 per line need 3 lines.
        int cells = axis == LineDirection ? Math.Min(count, CellsPerLine) : (count + CellsPerLine - 1) / CellsPerLine;
        return cells * CellSize.Along(axis) + Math.Max(0, cells - 1) * Spacing.Along(axis);
    }
}
