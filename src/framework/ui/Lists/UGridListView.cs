/*
 * Supplies the grid geometry that the base list's refresh asks for. Init measures the template and
 * fixes the number of items per line, a line being a row in a vertical list and a column in a
 * horizontal one. Start index, window size and content length are then counted in whole lines.
 */
namespace Norvex;

/// <summary>A grid of equal items.</summary>
public partial class UGridListView : ItemListView
{
    /// <summary>The items in a row; 0 or less is as many as fit.</summary>
    [Authored] private int m_MaxRow;

    /// <summary>The items in a column; 0 or less is as many as fit.</summary>
    [Authored] private int m_MaxCol;

    private int numPerRow;
    private int numPerColumn;
    private Vector2 itemSize;

    private int PerLine => layout == Layout.Vertical ? numPerRow : numPerColumn;

    private Vector2 Stride => itemSize + spacing;

    /// <summary>
    /// The two extra lines cover those cut off at either edge: 500 of view, items of 100 and 3 per
    /// line give 3 * (5 + 2) = 21.
    /// </summary>
    public override int GetMaxShowItemNum() =>
        PerLine * (Fitting(scrollRectSize.Along(ScrollAxis), itemSize.Along(ScrollAxis)) + 2);

    public override int GetStartIndex() => InList(PerLine * Fitting(Scrolled, Stride.Along(ScrollAxis)));

    public override Vector2 GetContentSize()
    {
        // Rounds up, so 10 items at 4 per line take 3 lines, with two gaps between them.
        int lines = PerLine > 0 ? (lstCount + PerLine - 1) / PerLine : 0;
        return ContentOfLength((itemSize * lines + spacing * Math.Max(lines - 1, 0)).Along(ScrollAxis));
    }

    public override Vector2 GetItemAnchorPos(int index)
    {
        var (line, place) = Math.DivRem(index, Math.Max(PerLine, 1));
        Vector2 cell = layout == Layout.Vertical ? new Vector2(place, line) : new Vector2(line, place);
        Vector2 fromCentre = Stride * cell - (Content.Size - itemSize) / 2f;
        return new Vector2(fromCentre.X, -fromCentre.Y) + padding;
    }

    public override SceneObject GetItemSceneObject(Transform content, int index)
    {
        SceneObject item = base.GetItemSceneObject(content, index);
        item.SetActive(true);
        return item;
    }

    public override Vector2 GetItemSize(int index) => itemSize;

    protected override void Init()
    {
        base.Init();
        // Stride reads itemSize, so this must precede the two counts.
        itemSize = itemView.GetItemSize(-1);
        numPerRow = m_MaxRow > 0 ? m_MaxRow : Fitting(scrollRectSize.X, Stride.X);
        numPerColumn = m_MaxCol > 0 ? m_MaxCol : Fitting(scrollRectSize.Y, Stride.Y);
        if (numPerRow <= 0 || numPerColumn <= 0)
        {
            Log.e("ScrollRect size is too small to contain even one item");
        }
    }
}
