namespace Norvex.Engine;

/// <summary>Finds what is under the pointer, and sends pointer events to a node by hand.</summary>
public static class Pointer
{
    private static PointerSystem System => Stage.Current.System<PointerSystem>();

    /// <summary>Appends the graphics that take input at a screen point, top first.</summary>
    public static void HitAll(Vector2 screenPoint, List<Graphic> hits) => System.Cast(screenPoint, hits, through: null);

    /// <summary>The graphic that a press at a screen point would land on.</summary>
    public static Graphic? HitTop(Vector2 screenPoint) => System.HitTop(screenPoint);

    public static bool IsOverUI(Vector2 screenPoint) => HitTop(screenPoint) is not null;

    public static void SendDown(SceneObject? node, PointerEvent pointer) =>
        Send<IPressListener>(node, pointer, static (listener, e) => listener.OnPointerDown(e));

    public static void SendUp(SceneObject? node, PointerEvent pointer) =>
        Send<IPressListener>(node, pointer, static (listener, e) => listener.OnPointerUp(e));

    public static void SendClick(SceneObject? node, PointerEvent pointer) =>
        Send<IClickListener>(node, pointer, static (listener, e) => listener.OnPointerClick(e));

    public static void SendBeginDrag(SceneObject? node, PointerEvent pointer) =>
        Send<IDragListener>(node, pointer, static (listener, e) => listener.OnBeginDrag(e));

    public static void SendDrag(SceneObject? node, PointerEvent pointer) =>
        Send<IDragListener>(node, pointer, static (listener, e) => listener.OnDrag(e));

    public static void SendEndDrag(SceneObject? node, PointerEvent pointer) =>
        Send<IDragListener>(node, pointer, static (listener, e) => listener.OnEndDrag(e));

    /// <summary>Calls every enabled listener of that kind on the node itself. One that throws is logged.</summary>
    internal static void Send<T>(SceneObject? node, PointerEvent pointer, Action<T, PointerEvent> call)
    {
        for (int i = 0; node.IsAlive() && i < node.Behaviours.Count; i++)
        {
            Behaviour behaviour = node.Behaviours[i];
            if (behaviour.IsActiveAndEnabled && behaviour is T listener)
            {
                try
                {
                    call(listener, pointer);
                }
                catch (Exception exception)
                {
                    EngineLog.Exception(exception, behaviour);
                }
            }
        }
    }

    /// <summary>The nearest node at or above this one that has an enabled listener of that kind.</summary>
    internal static SceneObject? FindListener<T>(SceneObject? node)
    {
        for (; node is not null; node = node.Transform.Parent?.SceneObject)
        {
            for (int i = 0; i < node.Behaviours.Count; i++)
            {
                if (node.Behaviours[i] is T and Behaviour { IsActiveAndEnabled: true })
                {
                    return CanvasGroup.AllowsInteraction(node.Transform) ? node : null;
                }
            }
        }

        return null;
    }
}
