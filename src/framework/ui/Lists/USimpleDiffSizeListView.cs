namespace Norvex;

/// <summary>One column or row of items whose sizes the template's item view gives by index. It has no padding.</summary>
public class USimpleDiffSizeListView : ItemListView
{
    [Authored] public Alignment alignment;

    public override int GetMaxShowItemNum()
    {
        // The first item may be all but out of sight, so those after it must fill the view by themselves.
        int start = GetStartIndex();
        int end = start + 1;
        for (float covered = 0f; covered < scrollRectSize.Along(ScrollAxis) && end < lstCount; end++)
        {
            covered += Stride(end);
        }

        return end - start;
    }

    public override int GetStartIndex()
    {
        float reached = layout == Layout.Vertical ? spacing.Y : -spacing.X;
        for (int index = 0; index < lstCount; index++)
        {
            reached += Stride(index);
            if (reached > Scrolled)
            {
                return index;
            }
        }

        return 0;
    }

    public override Vector2 GetContentSize() => ContentOfLength(LengthOfFirst(lstCount));

    public override Vector2 GetItemAnchorPos(int index) =>
        PlaceInLine(LengthOfFirst(index) + spacing.Along(ScrollAxis), GetItemSize(index), alignment);

    public override Vector2 GetItemSize(int index) => itemView.GetItemSize(index);

    private float Stride(int index) => (GetItemSize(index) + spacing).Along(ScrollAxis);

    private float LengthOfFirst(int count) => Enumerable.Range(0, count).Sum(Stride);
}
