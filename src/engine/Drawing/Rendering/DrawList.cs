using System.Runtime.InteropServices;

namespace Norvex.Engine;

/// <summary>Everything of a stage that can be drawn or hit, in draw order.</summary>
internal sealed class DrawList
{
    public const int NoMask = -1;

    private readonly List<DrawItem> _items = [];
    private readonly List<long> _keys = [];
    private readonly List<(Mask Mask, int Outer)> _masks = [];

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

    /// <summary>A link of a chain of masks, which leads outwards.</summary>
    public (Mask Mask, int Outer) MaskAt(int index) => _masks[index];

    public void Collect(Stage stage)
    {
        _items.Clear();
        _keys.Clear();
        _masks.Clear();
        var top = new DrawScope { Alpha = 1f, BlocksHits = true, Mask = NoMask };
        for (int i = 0; i < stage.Roots.Count; i++)
        {
            Visit(stage.Roots[i].Transform, top);
        }

        CollectionsMarshal.AsSpan(_keys).Sort(CollectionsMarshal.AsSpan(_items));
    }

    /// <summary>Whether a point of the view lies inside every mask of a chain.</summary>
    public bool MasksLetThrough(int chain, in View view, Vector2 point)
    {
        for (; chain != NoMask; chain = _masks[chain].Outer)
        {
            Mask mask = _masks[chain].Mask;
            if (!view.ToLocal(mask.Transform, point, out Vector2 local) || !mask.Contains(local))
            {
                return false;
            }
        }

        return true;
    }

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

        if (ownMask is not null)
        {
            _masks.Add((ownMask, scope.Mask));
            scope.Mask = _masks.Count - 1;
        }

        return true;
    }

    private void Add(Drawable drawable, in DrawScope scope)
    {
        if (drawable is Graphic && scope.Canvas is null)
        {
            return;
        }

        int order = drawable is Renderer { SortingOrder: not 0 } renderer ? renderer.SortingOrder : scope.Order;
        _keys.Add(((long)order << 32) + _items.Count);
        _items.Add(new DrawItem(drawable, scope));
    }
}
