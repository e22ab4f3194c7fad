namespace Norvex;

/// <summary>An element of a <see cref="BinaryHeap{T}"/>.</summary>
public interface IBinaryHeapElement
{
    float sortScore { get; }

    /// <summary>The element's slot, which the heap keeps up to date.</summary>
    int heapIndex { set; }

    /// <summary>Has the heap restore its order around this element after its score changed.</summary>
    void RebuildHeap<T>(BinaryHeap<T> heap)
        where T : class, IBinaryHeapElement;
}

/// <summary>Whether the smallest or the largest score is on top.</summary>
public enum eBinaryHeapSortMode
{
    kMin = 0,
    kMax = 1,
}

/// <summary>Whether a batch is inserted one by one, or appended and ordered in one pass.</summary>
public enum eBinaryHeapBuildMode
{
    kNLog = 1,
    kN = 2,
}
