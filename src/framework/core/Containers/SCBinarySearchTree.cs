/*
 * Keeps elements in linked nodes, with lower scores to the left and equal or higher ones to the
 * right. Insert, Find and Remove descend by the same comparison, and changes to the links go
 * through Link, which updates parent and child together. Accept and Iterator then walk the nodes
 * in order with an explicit stack. Nothing rebalances, so elements that arrive already sorted form
 * a chain, and a search takes linear time. An element's score must not change while it is in the
 * tree, or the descent may miss it.
 */
namespace Norvex;

/// <summary>
/// An unbalanced search tree, ordered by its elements' scores. Equal scores keep their order of arrival.
/// </summary>
public sealed class SCBinarySearchTree<T> : Iteratable<T>
    where T : IBinarySearchTreeElement
{
    private const string NULL_MESSAGE = "BinarySearchTree Not Support Insert Null Object";

    private Node? m_HeadNode;

    public delegate void DataVisitor(T data);

    /// <summary>Which link of its parent a node hangs on.</summary>
    public enum eNodeType
    {
        kLeft = 0,
        kRight = 1,
        kRoot = 2,
    }

    public Node? HeadNode => m_HeadNode;

    /// <summary>
    /// A null array throws before anything is inserted. A null element throws when its turn comes,
    /// and those ahead of it stay in the tree.
    /// </summary>
    public void Insert(T[] dataArray) =>
        Array.ForEach(dataArray ?? throw new NullReferenceException(NULL_MESSAGE), Insert);

    public void Insert(T data)
    {
        var node = new Node(data ?? throw new NullReferenceException(NULL_MESSAGE));
        Node? parent = null;
        // The descent ends at a free place and leaves its last node in parent, which stays null
        // only when the tree is empty.
        for (var next = m_HeadNode; next is not null; next = next.ChildToward(data))
        {
            parent = next;
        }

        Link(node, parent, parent?.SideOf(data) ?? eNodeType.kRoot);
    }

    /// <summary>The node at or below <paramref name="head"/> whose element equals the given one.</summary>
    public Node? Find(Node? head, T? data)
    {
        if (data is null)
        {
            return null;
        }

        while (head is not null && !head.Data.Equals(data))
        {
            // Equal scores lead right, just as on insertion, so elements that share a score are
            // told apart by Equals further down.
            head = head.ChildToward(data);
        }

        return head;
    }

    public void Remove(T? data)
    {
        if (data is null)
        {
            return;
        }

        if (Find(m_HeadNode, data) is not { } node)
        {
            Log.i("Not Find DeleteNode");
            return;
        }

        // The right subtree moves up, and the left one goes below its smallest node, which keeps
        // the order because everything on the left scores lower. With 5, 3, 8, 6 inserted,
        // removing 5 makes 8 the head and hangs 3 to the left of 6.
        Link(node.RightChild ?? node.LeftChild, node.Parent, node.NodeType);
        if (node.RightChild is not null)
        {
            Link(node.LeftChild, GetMinNode(node.RightChild), eNodeType.kLeft);
        }
    }

    /// <summary>The leftmost node at or below <paramref name="head"/>.</summary>
    public Node GetMinNode(Node head)
    {
        while (head.LeftChild is not null)
        {
            head = head.LeftChild;
        }

        return head;
    }

    /// <summary>Visits the elements by rising score.</summary>
    public void Accept(DataVisitor visitor)
    {
        for (var walk = Iterator(); walk.HasNext;)
        {
            visitor(walk.Next);
        }
    }

    public Iterator<T> Iterator() => new BinarySearchTreeIterator(m_HeadNode);

    private void Link(Node? child, Node? parent, eNodeType side)
    {
        if (parent is null)
        {
            m_HeadNode = child;
        }
        else if (side == eNodeType.kLeft)
        {
            parent.LeftChild = child;
        }
        else
        {
            parent.RightChild = child;
        }

        if (child is not null)
        {
            (child.Parent, child.NodeType) = (parent, side);
        }
    }

    /// <summary>One element and its place in the tree.</summary>
    public sealed class Node(T data)
    {
        private Node? m_Parent;
        private eNodeType m_NodeType;

        public T Data { get; } = data;

        public float SortScore => Data.SortScore;

        public Node? LeftChild { get; internal set; }

        public Node? RightChild { get; internal set; }

        public Node? Parent { get => m_Parent; internal set => m_Parent = value; }

        public eNodeType NodeType { get => m_NodeType; internal set => m_NodeType = value; }

        public bool IsLeaf() => LeftChild is null && RightChild is null;

        internal eNodeType SideOf(T other) => other.SortScore < SortScore ? eNodeType.kLeft : eNodeType.kRight;

        internal Node? ChildToward(T other) => SideOf(other) == eNodeType.kLeft ? LeftChild : RightChild;
    }

    private sealed class BinarySearchTreeIterator(Node? subtree) : Iterator<T>
    {
        private readonly SCStack<Node> m_Stack = new();
        private Node? m_Current = subtree;

        public bool HasNext => m_Current is not null || !m_Stack.IsEmpty;

        public T Next
        {
            get
            {
                // Stacks the path to the smallest element still to come. For 5, 3, 8 the first
                // call stacks 5 and 3 and gives 3; the next pops 5 and leaves 8 as the subtree to
                // descend.
                for (; m_Current is not null; m_Current = m_Current.LeftChild)
                {
                    m_Stack.Push(m_Current);
                }

                var node = m_Stack.Pop() ?? throw new InvalidOperationException("The tree has no more elements.");
                m_Current = node.RightChild;
                return node.Data;
            }
        }
    }
}
