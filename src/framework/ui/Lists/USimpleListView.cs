/*
 * Supplies the geometry of a single line of equal items, so that positions and the start index
 * follow from one stride, the item's length plus spacing. Init must have measured the template
 * first.
 */
namespace Norvex;

/// <summary>One column or row of equal items.</summary>
public class USimpleListView : ItemListView
{
    [Authored] public Alignment alignment;

    private Vector2 itemSize;
    private (Vector2 Size, Vector2 Position)? m_FullViewport;

    protected override int ItemsInUse => GetCurrentShowItemNum();

    private float Stride => (itemSize + spacing).Along(ScrollAxis);

    /// <summary>
    /// The extra item fills the space left when the first is partly scrolled out: 500 of view at a
    /// stride of 110 gives 5 + 1 = 6.
    /// </summary>
    public override int GetMaxShowItemNum() =>
        Stride > 0f ? (int)MathF.Ceiling(scrollRectSize.Along(ScrollAxis) / Stride) + 1 : 0;

    public override int GetStartIndex() => InList(Fitting(Scrolled, Stride));

    /// <summary>
    /// Five items of 100 with spacing 10 and padding 10 take 500 + 40 + 20 = 560.
    /// </summary>
    public override Vector2 GetContentSize() =>
        ContentOfLength((itemSize * lstCount + spacing * Math.Max(lstCount - 1, 0) + padding * 2f).Along(ScrollAxis));

    public override Vector2 GetItemAnchorPos(int index) => PlaceInLine(Stride * index, itemSize, alignment) + padding;

    public override Vector2 GetItemSize(int index) => itemSize;

    protected override void Init()
    {
        base.Init();
        itemSize = itemView.GetItemSize(-1);
    }

    /// <summary>Centres a short list by shrinking the viewport, whose pivot is its top left corner, around it.</summary>
    protected override void AdjustViewportSize(Vector2 contentSize)
    {
        if (alignment != Alignment.Mid || viewPort is null)
        {
            return;
        }

        if (contentSize.X < scrollRectSize.X || contentSize.Y < scrollRectSize.Y)
        {
            // Stored at the first shrink only, so that a second short list does not overwrite the
            // full rectangle with a shrunken one.
            m_FullViewport ??= (viewPort.Size, viewPort.AnchoredPosition);
            (viewPort.Size, viewPort.AnchoredPosition) = (contentSize, new Vector2(-contentSize.X, contentSize.Y) / 2f);
        }
        else if (m_FullViewport is { } full)
        {
            (viewPort.Size, viewPort.AnchoredPosition) = full;
            m_FullViewport = null;
        }
    }
}
