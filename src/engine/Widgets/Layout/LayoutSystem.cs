namespace Norvex.Engine;

/// <summary>Rebuilds the layouts that were marked dirty.</summary>
internal sealed class LayoutSystem : StageSystem
{
    // Layouts that keep resizing each other must not hang the frame; what is left waits for the next one.
    private const int MostRebuildsAtOnce = 2000;

    private readonly List<Transform> m_Dirty = [];
    private Transform? m_Rebuilding;

    public void Enqueue(Transform root)
    {
        if (root != m_Rebuilding && !m_Dirty.Contains(root))
        {
            m_Dirty.Add(root);
        }
    }

    public void Flush()
    {
        for (int i = 0; i < MostRebuildsAtOnce && m_Dirty.Count > 0 && m_Rebuilding is null; i++)
        {
            Rebuild(m_Dirty[0]);
        }
    }

    public void RebuildTree(Transform root)
    {
        Rebuild(root);
        int index;
        while ((index = m_Dirty.FindIndex(node => node.IsWithin(root))) >= 0)
        {
            Rebuild(m_Dirty[index]);
        }
    }

    protected internal override bool RunsIn(FramePhase phase) => phase == FramePhase.Layout;

    protected internal override void Run(FramePhase phase) => Flush();

    private static void Apply(Transform node, Axis axis)
    {
        Layouts.FitterOf(node)?.Fit(axis);
        if (Layouts.GroupOf(node) is not { } group)
        {
            return;
        }

        // A child that sizes itself does so before the group reads its size, and again if the group changed that.
        ApplyToChildren(node, axis, fittedOnly: true);
        Layouts.FitterOf(node)?.Fit(axis);
        group.Arrange(axis);
        ApplyToChildren(node, axis, fittedOnly: false);
    }

    private static void ApplyToChildren(Transform node, Axis axis, bool fittedOnly)
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            if (!fittedOnly || Layouts.FitterOf(node.Children[i]) is not null)
            {
                Apply(node.Children[i], axis);
            }
        }
    }

    private void Rebuild(Transform root)
    {
        m_Dirty.Remove(root);
        Transform? outer = m_Rebuilding;
        m_Rebuilding = root;
        try
        {
            // Widths come first, because the height of wrapped text follows from its width.
            Apply(root, Axis.Horizontal);
            Apply(root, Axis.Vertical);
        }
        finally
        {
            m_Rebuilding = outer;
        }
    }
}
