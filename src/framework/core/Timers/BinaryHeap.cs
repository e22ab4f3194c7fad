/*
 * Keeps elements in an array as a binary heap, so the top by score sits in slot 1. The children of
 * slot i are at 2i and 2i + 1, its parent at i / 2, and slot 0 stays empty. Moves go through
 * Place, which tells the element its slot; after a score changes, that slot must be passed to
 * RebuildAtIndex, because nothing here notices the change.
 */
namespace Norvex;

/// <summary>A priority queue whose elements know their slot. Slots count from 1.</summary>
public sealed class BinaryHeap<T>
    where T : class, IBinaryHeapElement
{
    private const float m_GrowthFactor = 1.6f;
    /// <summary>
    /// Counts slot 0 too. It fits in an int, so the cast in Grow cannot overflow.
    /// </summary>
    private const int MAX_SLOTS = 1 << 30;
    private const string NULL_MESSAGE = "BinaryHeap Not Support Insert Null Object";

    private T[] m_Array;
    private int m_LastChildIndex;
    private eBinaryHeapSortMode m_SortMode;

    public BinaryHeap(int minSize, eBinaryHeapSortMode mode)
    {
        m_Array = new T[minSize];
        m_SortMode = mode;
    }

    public BinaryHeap(T[] data, eBinaryHeapSortMode mode)
        : this(data.Length + 1, mode) => Insert(data, eBinaryHeapBuildMode.kN);

    public bool HasValue() => m_LastChildIndex > 0;

    public T? Top() => GetElement(1);

    public T? GetElement(int index) => IsInUse(index) ? m_Array[index] : null;

    public void Insert(T element)
    {
        Append(element);
        SiftUp(m_LastChildIndex);
    }

    public void Insert(T[] data, eBinaryHeapBuildMode mode)
    {
        // Computed as long so that a huge batch reaches the limit check in Grow instead of
        // wrapping round. A null batch throws before anything changes.
        var size = m_LastChildIndex + 1L + (data ?? throw new NullReferenceException(NULL_MESSAGE)).Length;
        if (size > m_Array.Length)
        {
            Grow(size);
        }

        if (mode == eBinaryHeapBuildMode.kNLog)
        {
            Array.ForEach(data, Insert);
        }
        else
        {
            Array.ForEach(data, Append);
            RestoreOrder();
        }
    }

    public T? Pop()
    {
        var top = Top();
        RemoveAt(1);
        return top;
    }

    public void RemoveAt(int index)
    {
        if (!IsInUse(index))
        {
            return;
        }

        // The last element fills the gap, which keeps the used slots contiguous. If the removed
        // element was itself the last, the slot is out of use after the decrement and nothing
        // needs moving.
        var last = m_Array[m_LastChildIndex];
        m_Array[m_LastChildIndex--] = null!;
        if (IsInUse(index))
        {
            Place(last, index);
            RebuildAtIndex(index);
        }
    }

    /// <summary>Moves the element in that slot to where its score belongs.</summary>
    public void RebuildAtIndex(int index)
    {
        if (!IsInUse(index))
        {
            return;
        }

        // A moved element can belong higher as well as lower. With scores 1, 10, 2, 11, 12, 3, 4
        // in a min heap, removing slot 4 puts the 4 under the 10, so it must rise.
        if (index > 1 && Precedes(m_Array[index], m_Array[index / 2]))
        {
            SiftUp(index);
        }
        else
        {
            SiftDown(index);
        }
    }

    /// <summary>Changes which end of the scores is on top.</summary>
    public void Sort(eBinaryHeapSortMode mode)
    {
        if (m_SortMode != mode)
        {
            m_SortMode = mode;
            RestoreOrder();
        }
    }

    public void Clear()
    {
        m_Array = new T[10];
        m_LastChildIndex = 0;
    }

    private bool IsInUse(int index) => index >= 1 && index <= m_LastChildIndex;

    private bool Precedes(T a, T b) =>
        m_SortMode == eBinaryHeapSortMode.kMin ? a.sortScore < b.sortScore : a.sortScore > b.sortScore;

    private void Place(T element, int index)
    {
        m_Array[index] = element;
        element.heapIndex = index;
    }

    private void Append(T element)
    {
        _ = element ?? throw new NullReferenceException(NULL_MESSAGE);
        if (m_LastChildIndex + 1 >= m_Array.Length)
        {
            // The fixed step of 4 carries small arrays, where the factor adds little: 1 slot
            // becomes 5, while 128 become 205.
            Grow(Math.Max(m_Array.Length + 4L, (long)Math.Round(m_Array.Length * m_GrowthFactor)));
        }

        Place(element, ++m_LastChildIndex);
    }

    private void Grow(long size)
    {
        if (size > MAX_SLOTS)
        {
            throw new InvalidOperationException("Binary Heap Size really large (2^18). Something inserts without end.");
        }

        Array.Resize(ref m_Array, (int)size);
    }

    private void RestoreOrder()
    {
        // Slots above half the count have no children and are already in order. Going from the
        // last parent down to 1 means both subtrees are ordered before their parent is sifted.
        for (var index = m_LastChildIndex / 2; index >= 1; index--)
        {
            SiftDown(index);
        }
    }

    private void SiftUp(int index)
    {
        var element = m_Array[index];
        for (; index > 1 && Precedes(element, m_Array[index / 2]); index /= 2)
        {
            Place(m_Array[index / 2], index);
        }

        Place(element, index);
    }

    private void SiftDown(int index)
    {
        var element = m_Array[index];
        while (index * 2 <= m_LastChildIndex)
        {
            var child = index * 2;
            // The right child exists only if the left one is not the last slot. The better of the
            // two moves up, so it also precedes its sibling.
            if (child < m_LastChildIndex && Precedes(m_Array[child + 1], m_Array[child]))
            {
                child++;
            }

            if (!Precedes(m_Array[child], element))
            {
                break;
            }

            Place(m_Array[child], index);
            index = child;
        }

        Place(element, index);
    }
}
