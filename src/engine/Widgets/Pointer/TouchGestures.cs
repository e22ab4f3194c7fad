namespace Norvex.Engine;

/// <summary>One touch: where it began, where it is now, and the topmost UI node that it began on.</summary>
public readonly record struct Gesture(Vector2 StartPosition, Vector2 Position, SceneObject? StartHit);

/// <summary>The finger on the current stage, whatever it lands on. A touch that the overlay takes is never seen.</summary>
public static class TouchGestures
{
    /// <summary>Once, when the finger comes down.</summary>
    public static event Action<Gesture> TouchStart
    {
        add => System.TouchStart += value;
        remove => System.TouchStart -= value;
    }

    /// <summary>In every frame while the finger is down, the first included.</summary>
    public static event Action<Gesture> TouchDown
    {
        add => System.TouchDown += value;
        remove => System.TouchDown -= value;
    }

    /// <summary>Once, when the finger is lifted; not for a touch that a modal overlay cut short.</summary>
    public static event Action<Gesture> TouchUp
    {
        add => System.TouchUp += value;
        remove => System.TouchUp -= value;
    }

    private static PointerSystem System => Stage.Current.System<PointerSystem>();
}
