namespace Norvex;

/// <summary>A configuration asset that lists other assets and finds them by name.</summary>
public abstract class NamedAssetSet<T> : ConfigAsset
    where T : class
{
    private Dictionary<string, T>? m_Map;

    protected abstract List<T> Items { get; }

    private Dictionary<string, T> Map => m_Map ??= MapItems();

    public T? Find(string? name) => name is null ? null : Map.GetValueOrDefault(name);

    /// <summary>Indexes the list anew. Of two assets with one name, the later is found.</summary>
    public void BuildMap() => m_Map = MapItems();

    protected abstract string NameOf(T item);

    /// <summary>Appends the asset, unless one of its name is listed.</summary>
    protected void Add(T? item)
    {
        if (item is not null && Map.TryAdd(NameOf(item), item))
        {
            Items.Add(item);
        }
    }

    protected void Clear()
    {
        Items.Clear();
        m_Map = null;
    }

    private Dictionary<string, T> MapItems()
    {
        Dictionary<string, T> map = [];
        foreach (T item in Items.OfType<T>())
        {
            map[NameOf(item)] = item;
        }

        return map;
    }
}
