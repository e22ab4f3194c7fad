namespace Norvex.Engine;

/// <summary>Something drawn at its node, by the cameras that see its layer or by the canvas above it.</summary>
public abstract class Renderer : Drawable
{
    private protected Renderer()
    {
    }

    /// <summary>The place in the draw order. Under a canvas, 0 stands for that canvas's own.</summary>
    [Authored]
    public int SortingOrder { get; set; }

    /// <summary>The upright box around its shape, in the world. Without a fixed shape it is a point at the node.</summary>
    public (Vector3 Centre, Vector3 Size) WorldBounds
    {
        get
        {
            Vector3[] points = [.. LocalOutline().DefaultIfEmpty().Select(Transform.ToWorld)];
            var (min, max) = (points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
            return ((min + max) / 2f, max - min);
        }
    }

    private protected virtual IEnumerable<Vector3> LocalOutline() => [];
}
