/*
 * Grows and shrinks the window of live cells by a line at either end. The window runs from
 * itemTypeStart up to but not including itemTypeEnd, and these must move with each cell added or
 * returned, as the cells' order mirrors the indices. A negative totalCount means a list without
 * ends, which lifts the limits.
 */
namespace Norvex;

// Each of the four operations returns the length that it added or removed, and 0 when it did nothing.
public abstract partial class LoopScrollRect
{
    private bool HasItemsAtEnd => totalCount < 0 || itemTypeEnd < totalCount;

    protected float NewItemAtEnd() => Compensate(AppendLine(), when: reverseDirection, sign: -1f);

    protected float NewItemAtStart()
    {
        if (totalCount >= 0 && itemTypeStart < contentConstraintCount)
        {
            return 0f;
        }

        float size = 0f;
        for (int i = 0; i < contentConstraintCount && InstantiateNextItem(itemTypeStart - 1) is { } cell; i++)
        {
            itemTypeStart--;
            // New cells are made in descending index order, so each goes in front of the one
            // before.
            cell.SetAsFirstSibling();
            size = MathF.Max(size, GetSize(cell));
        }

        return Compensate(size, when: !reverseDirection, sign: 1f);
    }

    protected float DeleteItemAtEnd()
    {
        if (totalCount >= 0 && itemTypeStart < contentConstraintCount)
        {
            return 0f;
        }

        float size = 0f;
        while (Cells.Count > 0 && TryReturn(Cells[^1], ref size))
        {
            itemTypeEnd--;
            // Stops at a line boundary: with 3 per line, 8 cells shrink to 6, and 6 shrink to 3.
            if (Cells.Count % contentConstraintCount == 0)
            {
                break;
            }
        }

        return Compensate(size, when: reverseDirection, sign: 1f);
    }

    protected float DeleteItemAtStart()
    {
        if (totalCount >= 0 && itemTypeEnd >= totalCount - 1)
        {
            return 0f;
        }

        float size = 0f;
        for (int i = 0; i < contentConstraintCount && Cells.Count > 0 && TryReturn(Cells[0], ref size); i++)
        {
            itemTypeStart++;
        }

        return Compensate(size, when: !reverseDirection, sign: -1f);
    }

    /// <summary>Completes the last line, or adds a whole one.</summary>
    private float AppendLine()
    {
        float size = 0f;
        // With 3 per line, 8 cells lack 1, while 9 cells give 3, a whole new line.
        int missing = contentConstraintCount - Cells.Count % contentConstraintCount;
        for (int i = 0; i < missing && HasItemsAtEnd && InstantiateNextItem(itemTypeEnd) is { } cell; i++)
        {
            itemTypeEnd++;
            size = MathF.Max(size, GetSize(cell));
        }

        return size;
    }

    private bool TryReturn(Transform cell, ref float size)
    {
        // Measured before the cell is returned, while it still belongs to the content.
        float length = GetSize(cell);
        if (!ReturnObjectAndSendMessage(cell))
        {
            return false;
        }

        size = MathF.Max(size, length);
        return true;
    }

    /// <summary>A change at the end that the content hangs by moves every cell, so the content moves to make up for it.</summary>
    private float Compensate(float size, bool when, float sign)
    {
        if (when)
        {
            // In a vertical list that is not reversed, a line of 50 added at the start pushes the
            // cells down, so the content moves up by 50.
            ShiftContent(GetVector(size) * sign);
        }

        return size;
    }
}
