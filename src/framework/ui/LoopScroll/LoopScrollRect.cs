namespace Norvex;

/// <summary>
/// A scroll rect that keeps only the cells near its view alive. The content's own layout arranges them; this adds
/// and removes them at the two ends. Its vertical position counts from the top.
/// </summary>
public abstract partial class LoopScrollRect : ScrollRect
{
    private const string DEFAULT_POOL = "abs";

    public CellTemplateDelegate? cellTemplateDelegate;
    public CellUpdateDelegate? cellUpdateDelegate;

    /// <summary>The number of items; negative is unlimited.</summary>
    [Authored] public int totalCount;

    /// <summary>How far a cell may be out of sight before it is removed. It grows to more than a line.</summary>
    [Authored] public float threshold = 100f;

    /// <summary>Whether the list starts at its last item and grows towards its first.</summary>
    [Authored] public bool reverseDirection;

    [Authored] public float rubberScale = 1f;

    /// <summary>-1 for a vertical list and 1 for a horizontal one.</summary>
    protected int directionSign;

    [Authored] private ObjectTemplate? m_CellTemplate;
    [Authored] private eDirection m_Direction;
    private SceneObjectPoolGroup? m_PoolGroup;
    private float? m_ContentSpacing;
    private bool m_HasCustomDrag;
    private int? m_ContentConstraintCount;

    /// <summary>Names the pool and the template of the cell for an index.</summary>
    public delegate void CellTemplateDelegate(int index, out string poolName, out ObjectTemplate? template);

    /// <summary>Fills a cell with the item of an index.</summary>
    public delegate void CellUpdateDelegate(Transform cell, int index);

    public enum eDirection
    {
        kVertical = 0,
        kHorizontal = 1,
    }

    /// <summary>The index of the first live cell.</summary>
    public int itemTypeStart { get; private set; }

    /// <summary>One past the index of the last live cell.</summary>
    public int itemTypeEnd { get; private set; }

    /// <summary>Set by every drag, and cleared only by whoever wants to know.</summary>
    public bool hasCustomDrag { get => m_HasCustomDrag; set => m_HasCustomDrag = value; }

    public eDirection direction
    {
        get => m_Direction;
        set => m_Direction = value;
    }

    public float contentSpacing => m_ContentSpacing ??= Content?.Get<LayoutGroup>() switch
    {
        ListLayout list => list.Spacing,
        GridLayout grid => GetDimension(grid.Spacing),
        _ => 0f,
    };

    /// <summary>The cells in one line.</summary>
    public int contentConstraintCount => m_ContentConstraintCount ??= ReadConstraintCount();

    protected Axis ScrollAxis => m_Direction == eDirection.kVertical ? Axis.Vertical : Axis.Horizontal;

    protected override float RubberStretch => rubberScale;

    private IReadOnlyList<Transform> Cells => Content?.Children ?? [];

    private SceneObjectPoolGroup Pools => m_PoolGroup ??= SceneObjectPoolMgr.S.CreatePoolGroup(UIPoolStrategy.S);

    /// <summary>Empties the list, and forgets its count.</summary>
    public void ClearCells()
    {
        itemTypeStart = itemTypeEnd = totalCount = 0;
        ReturnCellsFrom(0);
    }

    /// <summary>Starts the list afresh at an item, which a reversed list counts from its end.</summary>
    public void RefillCells(int offset = 0)
    {
        StopMovement();
        itemTypeStart = reverseDirection ? totalCount - offset : offset;

        // With a template callback, an index may need another kind of cell than the one that is there.
        RenderExistingCells(limit: cellTemplateDelegate is not null ? itemTypeStart : totalCount < 0 ? int.MaxValue : totalCount);
        Content?.AnchoredPosition = Content.AnchoredPosition.With(directionSign > 0 ? Axis.Horizontal : Axis.Vertical, 0f);
    }

    /// <summary>Fills the live cells again, where they are.</summary>
    public void RefreshCells()
    {
        if (IsActiveAndEnabled)
        {
            RenderExistingCells(limit: totalCount < 0 ? int.MaxValue : totalCount);
        }
    }

    public Transform? GetCellAtIndex(int index) => index < itemTypeEnd ? Cells.ElementAtOrDefault(index - itemTypeStart) : null;

    public (string PoolName, ObjectTemplate? Template) GetCellInfo(int index)
    {
        if (cellTemplateDelegate is null)
        {
            return (DEFAULT_POOL, m_CellTemplate);
        }

        cellTemplateDelegate(index, out string poolName, out ObjectTemplate? template);
        return (poolName, template);
    }

    public void SendMessageToNewObject(Transform cell, int index) => cellUpdateDelegate?.Invoke(cell, index);

    public override void OnDrag(PointerEvent pointer)
    {
        m_HasCustomDrag = true;
        base.OnDrag(pointer);
    }

    /// <summary>The length of list that a cell takes up, spacing included.</summary>
    protected abstract float GetSize(Transform cell);

    /// <summary>A vector's part along the list.</summary>
    protected abstract float GetDimension(Vector2 vector);

    /// <summary>The movement of the content that scrolls on by that length.</summary>
    protected abstract Vector2 GetVector(float size);

    /// <summary>Adds or removes at most one line at each end. Returns whether it did.</summary>
    protected abstract bool UpdateItems(Rect viewBounds, Rect contentBounds);

    protected sealed override bool UpdateContent(Rect view, Rect content) => UpdateItems(view, content);

    protected override void OnDestroy() => m_PoolGroup?.RemoveAllPool(destroyTemplate: false);

    private int ReadConstraintCount()
    {
        GridLayout? grid = Content?.Get<GridLayout>();
        if (grid is { Constraint: GridConstraint.Flexible })
        {
            Log.w("[LoopScrollRect] Flexible not supported yet");
        }

        return grid?.ConstraintCount ?? 1;
    }

    private void RenderExistingCells(int limit)
    {
        itemTypeEnd = itemTypeStart;
        while (itemTypeEnd < limit && itemTypeEnd - itemTypeStart < Cells.Count)
        {
            SendMessageToNewObject(Cells[itemTypeEnd - itemTypeStart], itemTypeEnd);
            itemTypeEnd++;
        }

        ReturnCellsFrom(itemTypeEnd - itemTypeStart);
    }

    private void ReturnCellsFrom(int first)
    {
        for (int i = Cells.Count - 1; i >= first; i--)
        {
            ReturnObjectAndSendMessage(Cells[i]);
        }

        if (Content is not null)
        {
            Layouts.RebuildNow(Content);
        }
    }

    /// <summary>Gives a cell back to the pool whose name it carries. False when there is no such pool.</summary>
    private bool ReturnObjectAndSendMessage(Transform cell)
    {
        Pools.Recycle(cell.SceneObject);
        return cell.Parent != Content;
    }

    private Transform? InstantiateNextItem(int index)
    {
        var (poolName, template) = GetCellInfo(index);
        if (template is null || Content is null)
        {
            return null;
        }

        if (!Pools.HasPool(poolName))
        {
            Pools.AddPool(poolName, template, maxCount: 0, initCount: 1);
        }

        // The pool lies outside the canvas, whose scale a cell must take on rather than cancel.
        Transform cell = Pools.Allocate(poolName)!.Transform;
        cell.SetParent(Content);
        (cell.LocalPosition, cell.LocalScale) = (Vector3.Zero, Vector3.One);
        cell.SceneObject.SetActive(true);
        SendMessageToNewObject(cell, index);
        Layouts.RebuildNow(Content);
        return cell;
    }
}
