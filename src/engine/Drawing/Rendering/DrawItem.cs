namespace Norvex.Engine;

/// <summary>A drawable with what it inherits from the nodes above it.</summary>
internal readonly record struct DrawItem(Drawable Drawable, DrawScope Scope)
{
    /// <summary>Whether a camera draws this; null stands for the pass over all cameras.</summary>
    public bool IsDrawnBy(Camera? camera) => Scope.Root is { WorldSpace: false } root
        ? root.LiveCamera == camera
        : camera is not null && camera.Sees((Scope.Canvas?.SceneObject ?? Drawable.SceneObject).Layer);
}
