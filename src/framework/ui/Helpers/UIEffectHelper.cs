namespace Norvex;

/// <summary>Draws effects above the canvas that they belong to.</summary>
public static class UIEffectHelper
{
    /// <summary>The sorting order of the nearest canvas at or above the node, plus the offset.</summary>
    public static int GetLayerOffset(Transform? parent, int offsetOrder) =>
        (parent?.SceneObject.GetInParent<Canvas>()?.SortingOrder ?? 0) + offsetOrder;

    /// <summary>Moves an effect under a UI node without moving it on the screen, and sorts it from there.</summary>
    public static void AddUIEffect(Transform? parent, SceneObject? effectRoot, int offsetOrder)
    {
        if (parent == null || effectRoot == null)
        {
            return;
        }

        var order = GetLayerOffset(parent, offsetOrder);
        effectRoot.Transform.SetParent(parent, keepWorldPlacement: true);
        foreach (var renderer in effectRoot.GetAllInChildren<Renderer>(includeInactive: true))
        {
            renderer.SortingOrder = order;
        }
    }
}
