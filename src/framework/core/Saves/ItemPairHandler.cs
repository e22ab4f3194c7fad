namespace Norvex;

/// <summary>
/// A saved inventory. Attach it to its root's recorder before its first use, so its pairs inherit that.
/// </summary>
public sealed class ItemPairHandler : DataDirtyHandler
{
    /// <summary>The pairs in the order they were added; empty ones stay.</summary>
    public List<ItemPair>? a;

    private Dictionary<int, ItemPair>? m_ItemMap;

    public Dictionary<int, ItemPair> GetItemMap()
    {
        if (m_ItemMap is null)
        {
            m_ItemMap = [];
            foreach (var pair in a ??= [])
            {
                pair.SetDirtyRecorder(m_Recorder);
                m_ItemMap.TryAdd(pair.GetItemID(), pair);
            }
        }

        return m_ItemMap;
    }

    public ItemPair? GetItemPair(int itemID) => GetItemMap().GetValueOrDefault(itemID);

    public int GetItemCount(int itemID) => GetItemPair(itemID)?.GetItemCount() ?? 0;

    public void AddItemCount(int itemID, int count) => (GetItemPair(itemID) ?? AddItemPair(itemID)).AddItemCount(count);

    /// <summary>Adds an empty pair for an id that has none yet.</summary>
    public ItemPair AddItemPair(int itemID)
    {
        var pair = new ItemPair();
        GetItemMap().Add(itemID, pair);
        a!.Add(pair);
        pair.SetDirtyRecorder(m_Recorder);
        pair.SetItemID(itemID);
        return pair;
    }
}
