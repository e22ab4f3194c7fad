/*
 * Walks a scene object's hierarchy: SetObjectLayer recurses from child to child, while the
 * raycaster and canvas switches share SetEnabled, which gathers the behaviours of one type and
 * sets their flag.
 */
namespace Norvex;

/// <summary>Switches something for a whole hierarchy, its inactive objects included.</summary>
public static class UITools
{
    public static void SetObjectLayer(SceneObject root, int layer)
    {
        root.Layer = layer;
        foreach (var child in root.Transform.Children)
        {
            SetObjectLayer(child.SceneObject, layer);
        }
    }

    public static void SetRaycasterState(SceneObject root, bool state) => SetEnabled<Raycaster>(root, state);

    public static void SetCanvasState(SceneObject root, bool state) => SetEnabled<Canvas>(root, state);

    private static void SetEnabled<T>(SceneObject root, bool state)
        where T : Behaviour
    {
        // Without the inactive objects, a behaviour under a hidden one would keep its old state
        // and show it on reactivation.
        foreach (var behaviour in root.GetAllInChildren<T>(includeInactive: true))
        {
            behaviour.Enabled = state;
        }
    }
}
