namespace Norvex.Engine;

/// <summary>A named node of a stage's tree. What it does is up to its behaviours.</summary>
public sealed partial class SceneObject : IDestroyable
{
    private readonly List<Behaviour> m_Behaviours = [];
    private bool m_IsBeingDestroyed;

    /// <summary>Makes a node under the parent, or a root of the current stage. It starts on its parent's layer.</summary>
    public SceneObject(string name, Transform? parent = null, bool active = true)
    {
        Name = name;
        Stage = parent?.Stage ?? Stage.Current;
        ActiveSelf = active;
        ActiveInTree = active && (parent?.SceneObject.ActiveInTree ?? true);
        Layer = parent?.SceneObject.Layer ?? Layers.Default;
        Transform = new Transform(this);
        Transform.Attach(parent);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public int Layer
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Stage.NoteTreeChange();
            }
        }
    }

    public Stage Stage { get; }

    public Transform Transform { get; }

    /// <summary>Whether this root stays when another scene is loaded.</summary>
    public bool SurvivesSceneLoads { get; set; }

    /// <summary>The node's own switch, whatever its ancestors' are.</summary>
    public bool ActiveSelf { get; private set; }

    /// <summary>Whether the node and all of its ancestors are active.</summary>
    public bool ActiveInTree { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Its behaviours, in the order they were added.</summary>
    public IReadOnlyList<Behaviour> Behaviours => m_Behaviours;

    /// <summary>Differs from its last reading whenever a behaviour was added or removed.</summary>
    internal int BehaviourChanges { get; private set; }

    /// <summary>Switches the node. Behaviours below it are created, enabled or disabled before this returns.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf != active && !m_IsBeingDestroyed)
        {
            ActiveSelf = active;
            RefreshActivity();
            Transform.Parent?.SceneObject.Notify(Hook.ChildReshaped);
        }
    }

    /// <summary>Adds a behaviour. On an active node it is created and enabled before this returns.</summary>
    public T Add<T>()
        where T : Behaviour => (T)Add(typeof(T));

    /// <inheritdoc cref="Add{T}"/>
    public Behaviour Add(Type type)
    {
        var behaviour = (Behaviour)Activator.CreateInstance(type, nonPublic: true)!;
        m_Behaviours.Add(behaviour);
        BehaviourChanges++;
        behaviour.AttachTo(this);
        return behaviour;
    }

    /// <summary>The behaviour of that type, added if the node has none.</summary>
    public T GetOrAdd<T>()
        where T : Behaviour => Get<T>() ?? Add<T>();

    /// <summary>A deep copy with the same local placement, as active as this node unless told otherwise.</summary>
    public SceneObject Clone(Transform? parent = null, bool? active = null) =>
        SceneCopier.Copy(this, parent, active ?? ActiveSelf);

    /// <summary>Destroys the node and all below it at the end of the frame, or after a delay in game time.</summary>
    public void Destroy(float delay = 0f) => Stage.DestroyLater(this, delay);

    /// <summary>Destroys the node and all below it at once.</summary>
    public void DestroyNow()
    {
        if (m_IsBeingDestroyed)
        {
            return;
        }

        m_IsBeingDestroyed = true;
        RefreshActivity();
        while (m_Behaviours.Find(behaviour => !behaviour.IsBeingDestroyed) is { } next)
        {
            next.RunDestruction();
        }

        foreach (Transform child in Transform.Children.ToArray())
        {
            child.SceneObject.DestroyNow();
        }

        IsDestroyed = true;
        Transform.Detach();
    }

    public override string ToString() => Transform.Path;

    internal void Remove(Behaviour behaviour)
    {
        m_Behaviours.Remove(behaviour);
        BehaviourChanges++;
    }

    internal void Notify(Hook hook)
    {
        for (int i = 0; i < m_Behaviours.Count; i++)
        {
            m_Behaviours[i].Notify(hook);
        }
    }

    internal void RefreshActivity()
    {
        // Every flag is settled before any hook runs, so a hook sees the whole tree as it will be.
        List<Behaviour> affected = Stage.RentList();
        SpreadActivity(Transform.Parent?.SceneObject.ActiveInTree ?? true, affected);
        foreach (Behaviour behaviour in affected)
        {
            behaviour.Refresh();
        }

        Stage.ReturnList(affected);
    }

    private void SpreadActivity(bool parentActive, List<Behaviour> affected)
    {
        bool active = parentActive && ActiveSelf && !m_IsBeingDestroyed;
        if (active == ActiveInTree)
        {
            return;
        }

        ActiveInTree = active;
        Stage.NoteTreeChange();
        affected.AddRange(m_Behaviours);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.Children[i].SceneObject.SpreadActivity(active, affected);
        }
    }
}
