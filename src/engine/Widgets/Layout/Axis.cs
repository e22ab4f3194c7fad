namespace Norvex.Engine;

/// <summary>One of the screen's two directions.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Reads and writes a vector's component by axis.</summary>
public static class AxisExtensions
{
    public static float Along(this Vector2 vector, Axis axis) => axis == Axis.Horizontal ? vector.X : vector.Y;

    public static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.Horizontal ? vector with { X = value } : vector with { Y = value };
}
