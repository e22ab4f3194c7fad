namespace Norvex;

/// <summary>A saved count of one kind of item.</summary>
public sealed class ItemPair : DataDirtyHandler
{
    /// <summary>The item's id. The names are short because they are the saved form.</summary>
    public int a;

    /// <summary>The count.</summary>
    public int b;

    public int GetItemID() => a;

    public void SetItemID(int id)
    {
        a = id;
        SetDataDirty();
    }

    public int GetItemCount() => b;

    public void SetItemCount(int count)
    {
        b = count;
        SetDataDirty();
    }

    public void AddItemCount(int count) => SetItemCount(b + count);

    public bool GetIsEmpty() => b <= 0;
}
