namespace Norvex;

/// <summary>Lends temporary lists. Main thread only; give each list back once.</summary>
public static class ListPool<T>
{
    private static readonly Stack<List<T>> m_CacheStack = new();

    /// <summary>An empty list.</summary>
    public static List<T> Allocate() => m_CacheStack.TryPop(out var list) ? list : [];

    /// <summary>Empties the list and keeps it for the next caller.</summary>
    public static void Recycle(List<T>? list)
    {
        if (list is not null)
        {
            list.Clear();
            m_CacheStack.Push(list);
        }
    }
}
