/*
 * Chains elements from a head node and reaches the others by following Next, mostly through the
 * lazy walk in Nodes. Work at the head takes constant time, while reaching the tail, an index or a
 * value takes longer as the list grows. Iterator gives out a separate cursor that holds its own
 * place. The links must not form a loop, or these walks never end.
 */
namespace Norvex;

/// <summary>A link of an <see cref="SCLinkedList{T}"/>.</summary>
public sealed class ListNode<T>(T data, ListNode<T>? next = null)
{
    private ListNode<T>? m_Next = next;

    public T Data { get; set; } = data;

    public ListNode<T>? Next { get => m_Next; set => m_Next = value; }
}

/// <summary>A singly linked list. It knows only its head, so whatever concerns the tail walks the whole list.</summary>
public sealed class SCLinkedList<T> : ISCList<T>, Iteratable<T>
{
    private ListNode<T>? m_HeadNode;

    public ListNode<T>? HeadNode => m_HeadNode;

    public ListNode<T>? TailNode => Nodes().LastOrDefault();

    /// <summary>
    /// An empty list gives the default, which for a number is also a possible element; IsEmpty
    /// tells the two apart.
    /// </summary>
    public T? HeadData => m_HeadNode is { } head ? head.Data : default;

    public T? TailData => TailNode is { } tail ? tail.Data : default;

    public bool IsEmpty => m_HeadNode is null;

    public void InsertHead(T data) => m_HeadNode = new ListNode<T>(data, m_HeadNode);

    public void InsertTail(T data)
    {
        if (TailNode is { } tail)
        {
            tail.Next = new ListNode<T>(data);
        }
        else
        {
            InsertHead(data);
        }
    }

    public void RemoveHead() => m_HeadNode = m_HeadNode?.Next;

    /// <summary>Removes the element at that index; any index below 1 means the head.</summary>
    public bool RemoveAt(int index)
    {
        // Since a negative index also means the head, Remove has to turn away the -1 from Query
        // before it calls this.
        if (index <= 0 && !IsEmpty)
        {
            RemoveHead();
            return true;
        }

        // Looks for the node before the target, which must have a successor. With A, B, C, index 2
        // finds B and unlinks C, while index 3 finds C, which has no Next, and gives false. An
        // empty list finds nothing.
        if (Nodes().ElementAtOrDefault(index - 1) is not { Next: { } removed } previous)
        {
            return false;
        }

        previous.Next = removed.Next;
        return true;
    }

    /// <summary>Removes the first equal element.</summary>
    public bool Remove(T data) => Query(data) is >= 0 and var index && RemoveAt(index);

    /// <summary>The index of the first equal element, or -1.</summary>
    public int Query(T data) => Nodes().Select(node => node.Data).ToList().IndexOf(data);

    public void Accept(IListVisitor<T> visitor) => Accept(visitor.Visit);

    public void Accept(ListVisitorDelegate<T> visitor)
    {
        foreach (var node in Nodes())
        {
            visitor(node.Data);
        }
    }

    public Iterator<T> Iterator() => new LinkedListIterator(m_HeadNode);

    private IEnumerable<ListNode<T>> Nodes()
    {
        for (var node = m_HeadNode; node is not null; node = node.Next)
        {
            yield return node;
        }
    }

    private sealed class LinkedListIterator(ListNode<T>? upcoming) : Iterator<T>
    {
        public bool HasNext => upcoming is not null;

        public T Next
        {
            get
            {
                var node = upcoming ?? throw new InvalidOperationException("The list has no more elements.");
                upcoming = node.Next;
                return node.Data;
            }
        }
    }
}
