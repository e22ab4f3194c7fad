/*
 * Shows a long list through a small pool of cells that are bound to new indices as the content
 * scrolls. SetDataCount runs Init on its first call, frees the cells and calls RefreshListView;
 * after that OnValueChanged calls it again when the first index in sight changes. The subclass
 * answers where the window starts, how many items it holds and where they sit. The previous window
 * and the cells' data indices must agree, since an index inside that window is taken as already
 * bound. Set the renderer before SetDataCount, because bound cells are not rendered again until
 * the next call.
 */
namespace Norvex;

/// <summary>A scrolling list in which only the items in sight own a cell. Subclasses supply the layout.</summary>
public abstract partial class IUListView : Behaviour, IClickListener
{
    [Authored] public ObjectTemplate? itemTemplate;
    [Authored] public Layout layout;
    [Authored] public Vector2 padding;
    [Authored] public Vector2 spacing;
    [Authored] public bool needMask;
    [Authored] protected ScrollRect? m_ScrollRect;
    [Authored(Optional = true)] protected Transform? content;
    [Authored(Optional = true)] protected Transform? viewPort;

    protected bool initialized;
    protected Vector2 scrollRectSize;
    protected int lstCount;

    private readonly List<CellHandler> m_CellHandlerList = [];
    private CellRenderer? m_CellRenderer;
    private int lastStartInex;
    /// <summary>
    /// Both ends of the window bound last are inclusive. The starting values describe an empty
    /// window, so the first refresh finds each index outside it.
    /// </summary>
    private int m_PreDataIndexMin = int.MaxValue;
    private int m_PreDataIndexMax = int.MinValue;

    /// <summary>Fills a cell with the item of that index.</summary>
    public delegate void CellRenderer(Transform root, int index);

    public Vector2 normalizedPosition => Scroller.NormalizedPosition;

    protected Axis ScrollAxis => layout.ToAxis();

    /// <summary>How far the content has moved on from its start, along the list.</summary>
    protected float Scrolled => layout == Layout.Vertical ? Content.AnchoredPosition.Y : -Content.AnchoredPosition.X;

    protected Transform Content => content ??= new SceneObject("content", Transform) { Layer = Layers.UI }.Transform;

    private ScrollRect Scroller => m_ScrollRect ??= SceneObject.GetOrAdd<ScrollRect>();

    public static bool IsIntInRange(int v, int start, int end) => v >= start && v < end;

    public void SetCellRenderer(CellRenderer? renderer) => m_CellRenderer = renderer;

    /// <summary>Fills the list anew: every item in sight is rendered again.</summary>
    public void SetDataCount(int count)
    {
        // Init subscribes to the scroll rect, so a second run would make each scroll call
        // OnValueChanged twice.
        if (!initialized)
        {
            initialized = true;
            Init();
        }

        m_CellPrecent = ScrollStops.Distance(count);
        ResetCellHandle();
        // No valid start equals -1, so the next scroll event refreshes even if the first index has
        // not moved.
        lastStartInex = -1;
        lstCount = Math.Max(count, 0);
        RefreshListView();
    }

    /// <summary>Brings the window up to date, leaving the cells that are already bound as they are.</summary>
    public void ForceUpdateList()
    {
        if (initialized)
        {
            int start = GetStartIndex();
            RefreshListView();
            lastStartInex = start;
        }
    }

    /// <summary>Sets the vertical position, which counts from the bottom, to that index's share of the list.</summary>
    public void Jump2Index(int index)
    {
        // An empty list is skipped, as the share would divide by zero. The cast keeps the
        // fraction: index 5 of 20 gives 0.25, where integer division would give 0.
        if (GetDataCount() > 0)
        {
            Scroller.VerticalPosition = Math.Clamp((float)index / GetDataCount(), 0.001f, 0.999f);
        }
    }

    /// <summary>
    /// Free cells carry -1, so a negative index has to be turned away before the search or it would
    /// find one of them. An item outside the window has no cell and gives null.
    /// </summary>
    public Transform? GetCellRootByIndex(int index) =>
        index < 0 ? null : m_CellHandlerList.Find(cell => cell.dataIndex == index)?.root;

    /// <summary>
    /// Near the end fewer items remain than the view could hold: with 20 items, a start of 18 and
    /// room for 6, the result is 2.
    /// </summary>
    public int GetCurrentShowItemNum() => Math.Min(GetMaxShowItemNum(), lstCount - GetStartIndex());

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (!initialized)
        {
            return;
        }

        // GetItemAnchorPos measures from the content's centre, so the pointer is brought to the
        // same origin before the two are compared. A click in the gap between items falls outside
        // both halves and calls nothing.
        Vector2 point = pointer.LocalPoint(Content) - Content.Rect.Center;
        int start = Math.Max(GetStartIndex(), 0);
        for (int index = start, end = start + GetCurrentShowItemNum(); index < end; index++)
        {
            Vector2 away = Vector2.Abs(point - GetItemAnchorPos(index));
            Vector2 half = GetItemSize(index) / 2f;
            if (away.X <= half.X && away.Y <= half.Y)
            {
                OnClick(index);
                return;
            }
        }
    }

    public virtual int GetDataCount() => lstCount;

    public abstract int GetMaxShowItemNum();

    public abstract Vector2 GetContentSize();

    /// <summary>An item's centre, measured from the content's.</summary>
    public abstract Vector2 GetItemAnchorPos(int index);

    public abstract int GetStartIndex();

    public abstract SceneObject GetItemSceneObject(Transform content, int index);

    public abstract void HideNonuseableItems();

    public abstract Vector2 GetItemSize(int index);

    protected virtual void Init()
    {
        Scroller.Changed += OnValueChanged;
        (Scroller.Horizontal, Scroller.Vertical) = (layout == Layout.Horizontal, layout == Layout.Vertical);
        // Pinned by its top left corner, the content starts at an anchored position of zero, and
        // Scrolled can read the distance travelled straight from it.
        Content.AnchorMin = Content.AnchorMax = Content.Pivot = new Vector2(0f, 1f);
        Content.LocalPosition = Content.LocalPosition with { Z = 0f };
        Content.AnchoredPosition = Vector2.Zero;
        Content.LocalScale = Vector3.One;
        Scroller.Content = Content;
        // The subclasses work out from this size how many items fit, so it must be set before
        // their own part of Init uses it.
        scrollRectSize = Scroller.Transform.Size;
        if (needMask)
        {
            // The all but clear image lets a drag start between the cells.
            if (Get<Graphic>() is null)
            {
                SceneObject.Add<Image>().Color = Color.FromBytes(0, 0, 0, 5);
            }

            SceneObject.GetOrAdd<Mask>();
        }
    }

    protected virtual void AdjustViewportSize(Vector2 contentSize) { }

    protected virtual void OnClick(int index) { }

    protected virtual void OnProgress(float progress) { }

    /// <summary>Makes one more object from the item template.</summary>
    protected SceneObject CreateItem(Transform parent, bool active = true) =>
        (itemTemplate ?? throw new InvalidOperationException($"{this} has no item template.")).Instantiate(parent, active);

    private void OnValueChanged(Vector2 position)
    {
        int start = GetStartIndex();
        if (start >= 0 && start != lastStartInex)
        {
            RefreshListView();
            lastStartInex = start;
        }
    }

    /// <summary>
    /// Emptying the remembered window along with the cells is what makes the next refresh render
    /// items whose indices were already in sight.
    /// </summary>
    private void ResetCellHandle()
    {
        m_CellHandlerList.ForEach(cell => cell.dataIndex = CellHandler.FREE);
        (m_PreDataIndexMin, m_PreDataIndexMax) = (int.MaxValue, int.MinValue);
    }

    private void RefreshListView()
    {
        Vector2 size = GetContentSize();
        AdjustViewportSize(size);
        // The size has to be set before the loop below, because the lists compute an item's
        // position from Content.Size.
        Content.Size = size;

        int start = Math.Max(GetStartIndex(), 0);
        int end = Math.Min(start + GetCurrentShowItemNum(), lstCount);
        // Cells that left the window are freed before new indices are bound, so they can be reused
        // at once. Going from items 0 to 4 to items 2 to 6 frees two cells, and these take 5 and
        // 6.
        foreach (CellHandler cell in m_CellHandlerList.Where(cell => !IsIntInRange(cell.dataIndex, start, end)))
        {
            cell.dataIndex = CellHandler.FREE;
        }

        for (int index = start; index < end; index++)
        {
            if (index < m_PreDataIndexMin || index > m_PreDataIndexMax)
            {
                CellHandler cell = GetUnUseCell();
                cell.dataIndex = index;
                cell.UpdatePosition(GetItemAnchorPos(index));
                m_CellRenderer?.Invoke(cell.root, index);
            }
        }

        (m_PreDataIndexMin, m_PreDataIndexMax) = (start, end - 1);
        // Activity is settled after binding, so a cell that was freed and bound again in this pass
        // is not switched off in between.
        m_CellHandlerList.ForEach(cell => cell.UpdateActivityState());
        // With 20 items and room for 6 the divisor is 16: a start of 0 reports 0.0625 and a start
        // of 15 reports 1. The lower bound of 1 covers lists shorter than the view.
        OnProgress(Maths.Clamp01((start + 1f) / Math.Max(GetDataCount() + 2 - GetMaxShowItemNum(), 1)));
    }

    /// <summary>
    /// Creates a cell when none is free. The caller must set dataIndex before asking again, or it
    /// would be given the same cell.
    /// </summary>
    private CellHandler GetUnUseCell()
    {
        CellHandler? cell = m_CellHandlerList.Find(candidate => candidate.dataIndex < 0);
        if (cell is null)
        {
            m_CellHandlerList.Add(cell = new CellHandler(CreateItem(Content)));
        }

        return cell;
    }
}
