namespace Norvex.Engine;

/// <summary>What the pointer is doing, in screen units. The pointer system reuses one, so listeners must not keep it.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; set; }

    /// <summary>Where the finger came down.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>The movement since the last frame.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>How far the wheel asks to scroll; positive Y is away from the user.</summary>
    public Vector2 Wheel { get; set; }

    /// <summary>The topmost node under the pointer when it was last pressed or its wheel turned.</summary>
    public SceneObject? Hit { get; set; }

    /// <summary>The pointer measured from a node's pivot; zero when the node has no canvas or no extent.</summary>
    public Vector2 LocalPoint(Transform node) =>
        Canvas.Of(node) is { } canvas && canvas.ScreenToLocal(node, Position, out Vector2 local) ? local : Vector2.Zero;
}
