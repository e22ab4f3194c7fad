namespace Norvex.Engine;

/// <summary>What canvases, groups and masks hand down to the nodes below them.</summary>
internal record struct DrawScope(Canvas? Root, Canvas? Canvas, int Order, float Alpha, bool BlocksHits, int Mask)
{
    /// <summary>Goes into a canvas; false when it lies on a layer that its camera does not see.</summary>
    public bool Enter(Canvas canvas)
    {
        Canvas = canvas;
        if (Root is null || canvas.OverrideSorting)
        {
            Order = canvas.SortingOrder;
            Mask = DrawList.NoMask;
        }

        Root ??= canvas;
        int layer = canvas.SceneObject.Layer;
        return layer == Layers.Default || Root.WorldSpace || Root.LiveCamera?.Sees(layer) != false;
    }

    public void Enter(CanvasGroup group)
    {
        Alpha = Maths.Clamp01(group.Alpha) * (group.IgnoreParents ? 1f : Alpha);
        BlocksHits = group.BlocksHits && (group.IgnoreParents || BlocksHits);
    }
}
