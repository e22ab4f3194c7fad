namespace Norvex;

/// <summary>What the three concrete lists share: measuring the template, and keeping one object an index on request.</summary>
public abstract class ItemListView : IUListView
{
    private readonly List<SceneObject> lstItems = [];

    /// <summary>The item view of a copy of the template that is never shown.</summary>
    protected IUListItemView itemView { get; private set; } = null!;

    /// <summary>From this index on, the objects handed out by index are not needed.</summary>
    protected virtual int ItemsInUse => lstCount;

    public override SceneObject GetItemSceneObject(Transform content, int index)
    {
        if (index < lstItems.Count)
        {
            return lstItems[index];
        }

        SceneObject item = CreateItem(content);
        lstItems.Add(item);
        return item;
    }

    public override void HideNonuseableItems()
    {
        foreach (SceneObject item in lstItems.Skip(ItemsInUse))
        {
            item.SetActive(false);
        }
    }

    /// <summary>How many whole strides fit into a length.</summary>
    protected static int Fitting(float length, float stride) => stride > 0f ? (int)(length / stride) : 0;

    protected override void Init()
    {
        base.Init();
        SceneObject sample = CreateItem(Transform, active: false);
        sample.Name = "ItemSample";
        itemView = sample.Get<IUListItemView>() ?? sample.Add<UListItemView>();
    }

    /// <summary>A start index outside the list counts as its first.</summary>
    protected int InList(int start) => IsIntInRange(start, 0, lstCount) ? start : 0;

    /// <summary>The content's size when the items take up that length.</summary>
    protected Vector2 ContentOfLength(float length) => scrollRectSize.With(ScrollAxis, length);

    /// <summary>The centre of an item that starts that far into a single row or column.</summary>
    protected Vector2 PlaceInLine(float start, Vector2 size, Alignment alignment)
    {
        Vector2 edge = (Content.Size - size) / 2f;
        return layout == Layout.Vertical
            ? new Vector2(alignment switch { Alignment.Right => edge.X, Alignment.Left => -edge.X, _ => 0f }, edge.Y - start)
            : new Vector2(start - edge.X, alignment switch { Alignment.Bottom => edge.Y, Alignment.Top => -edge.Y, _ => 0f });
    }
}
