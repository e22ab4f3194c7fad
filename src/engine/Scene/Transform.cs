namespace Norvex.Engine;

/// <summary>A node's place in the tree and in space. Y is up, and every value is right as soon as it is written.</summary>
public sealed partial class Transform : IDestroyable
{
    private readonly List<Transform> m_Children = [];

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Stage Stage => SceneObject.Stage;

    public string Name => SceneObject.Name;

    public bool IsDestroyed => SceneObject.IsDestroyed;

    /// <summary>The node above, or null for a root.</summary>
    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>The nodes below, in sibling order: later ones draw on top. Copy the list before changing it in a loop.</summary>
    public IReadOnlyList<Transform> Children => m_Children;

    public int ChildCount => m_Children.Count;

    /// <summary>The names from the root down to this node, joined by '/'.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among its siblings. A value out of range is taken as the nearest end.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            int from = SiblingIndex;
            int to = Math.Max(0, Math.Min(value, Siblings.Count - 1));
            if (from < 0 || from == to)
            {
                return;
            }

            Siblings.RemoveAt(from);
            Siblings.Insert(to, this);
            NoteSiblingChange(Parent);
        }
    }

    private List<Transform> Siblings => Parent?.m_Children ?? Stage.RootList;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Moves the node to the end of another's children. It keeps its local values unless told otherwise.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        if (parent is not null && (parent.Stage != Stage || parent.IsWithin(this)))
        {
            throw new InvalidOperationException($"'{Path}' cannot go under '{parent.Path}': it is inside it or on another stage.");
        }

        var (position, angles, scale) = (Position, EulerAngles, WorldScale);
        Detach();
        Attach(parent);
        if (keepWorldPlacement)
        {
            (Position, EulerAngles, WorldScale) = (position, angles, scale);
        }

        SceneObject.RefreshActivity();
        NotifyParentChanged();
    }

    /// <summary>Whether this is that node or lies below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The node at a '/'-separated path below this one, active or not.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
        {
            return this;
        }

        int slash = path.IndexOf('/');
        ReadOnlySpan<char> name = slash < 0 ? path : path[..slash];
        foreach (Transform child in m_Children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>This node and all below it, depth first.</summary>
    public IEnumerable<Transform> SelfAndDescendants() =>
        m_Children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T? Get<T>()
        where T : class => SceneObject.Get<T>();

    public override string ToString() => Path;

    internal void Attach(Transform? parent)
    {
        Parent = parent;
        Siblings.Add(this);
        RefreshRect();
        NoteSiblingChange(parent);
    }

    internal void Detach()
    {
        Transform? parent = Parent;
        Siblings.Remove(this);
        Parent = null;
        MarkMoved();
        NoteSiblingChange(parent);
    }

    private void NoteSiblingChange(Transform? parent)
    {
        Stage.NoteTreeChange();
        parent?.SceneObject.Notify(Hook.ChildrenChanged);
    }

    private void NotifyParentChanged()
    {
        SceneObject.Notify(Hook.ParentChanged);
        for (int i = 0; i < m_Children.Count; i++)
        {
            m_Children[i].NotifyParentChanged();
        }
    }
}
