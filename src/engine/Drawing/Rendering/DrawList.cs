/*
 * Walks a stage's tree of nodes and flattens it into a list of draw items sorted from first drawn
 * to last. Collect rebuilds everything: Visit goes down the tree, Narrow adjusts the inherited
 * scope at each object, and Add records what may show. Masks are kept apart as linked chains,
 * which MasksLetThrough follows to test a point. Chain indices in the items hold only until the
 * next Collect.
 */
using System.Runtime.InteropServices;

namespace Norvex.Engine;

/// <summary>Everything of a stage that can be drawn or hit, in draw order.</summary>
internal sealed class DrawList
{
    public const int NoMask = -1;

    private readonly List<DrawItem> m_Items = [];
    private readonly List<long> m_Keys = [];
    /// <summary>
    /// Outer is the index of the enclosing mask, added earlier and so always smaller, or NoMask at
    /// the outermost.
    /// </summary>
    private readonly List<(Mask Mask, int Outer)> m_Masks = [];

    /// <summary>
    /// A view of the list's own storage, so don't hold it across a Collect.
    /// </summary>
    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(m_Items);

    /// <summary>A link of a chain of masks, which leads outwards.</summary>
    public (Mask Mask, int Outer) MaskAt(int index) => m_Masks[index];

    public void Collect(Stage stage)
    {
        m_Items.Clear();
        m_Keys.Clear();
        m_Masks.Clear();
        var top = new DrawScope { Alpha = 1f, BlocksHits = true, Mask = NoMask };
        for (int i = 0; i < stage.Roots.Count; i++)
        {
            Visit(stage.Roots[i], top);
        }

        CollectionsMarshal.AsSpan(m_Keys).Sort(CollectionsMarshal.AsSpan(m_Items));
    }

    /// <summary>Whether a point of the view lies inside every mask of a chain.</summary>
    public bool MasksLetThrough(int chain, in View view, Vector2 point)
    {
        for (; chain != NoMask; chain = m_Masks[chain].Outer)
        {
            Mask mask = m_Masks[chain].Mask;
            if (!view.ToLocal(mask.Transform, point, out Vector2 local) || !mask.Contains(local))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The scope is passed by value, so what Narrow changes reaches this node's drawables and
    /// children but not its siblings.
    /// </summary>
    private void Visit(Transform node, DrawScope scope)
    {
        SceneObject owner = node.SceneObject;
        if (!owner.ActiveSelf || !Narrow(owner, ref scope, out bool draws))
        {
            return;
        }

        for (int i = 0; draws && i < owner.Behaviours.Count; i++)
        {
            if (owner.Behaviours[i] is Drawable { Enabled: true } drawable)
            {
                Add(drawable, scope);
            }
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            Visit(node.Children[i], scope);
        }
    }

    /// <summary>Applies an object's canvas, group and mask; false when nothing in or below it can be seen.</summary>
    private bool Narrow(SceneObject owner, ref DrawScope scope, out bool draws)
    {
        draws = false;
        Mask? ownMask = null;
        for (int i = 0; i < owner.Behaviours.Count; i++)
        {
            switch (owner.Behaviours[i])
            {
                case Drawable:
                    draws = true;
                    break;
                case Canvas canvas:
                    // A disabled canvas hides its whole subtree, while a disabled group or mask
                    // merely has no effect.
                    if (!canvas.Enabled || !scope.Enter(canvas))
                    {
                        return false;
                    }

                    break;
                case CanvasGroup { Enabled: true } group:
                    scope.Enter(group);
                    break;
                case Mask { Enabled: true } mask:
                    ownMask = mask;
                    break;
            }
        }

        // Linked only after the loop, because entering a canvas can reset the chain, which would
        // drop a mask listed before it on the same object.
        if (ownMask is not null)
        {
            m_Masks.Add((ownMask, scope.Mask));
            scope.Mask = m_Masks.Count - 1;
        }

        return true;
    }

    private void Add(Drawable drawable, in DrawScope scope)
    {
        if ((drawable is Graphic && scope.Canvas is null) || drawable.ShowsNothing)
        {
            return;
        }

        int order = drawable is Renderer { SortingOrder: not 0 } renderer ? renderer.SortingOrder : scope.Order;
        // The index in the low half breaks ties by visit order, as the sort itself is not stable.
        // Order 2 at index 5 gives 8589934597; order -1 gives a negative key, ahead of order 0.
        m_Keys.Add(((long)order << 32) + m_Items.Count);
        m_Items.Add(new DrawItem(drawable, scope));
    }
}
