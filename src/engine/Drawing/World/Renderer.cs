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
}
