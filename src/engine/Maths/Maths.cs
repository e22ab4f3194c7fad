namespace Norvex.Engine;

/// <summary>Small numeric helpers that the base library lacks.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary>Limits a value to the range 0 to 1.</summary>
    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    /// <summary>The point a fraction of the way from one value to another; the fraction is limited to 0 to 1.</summary>
    public static float Lerp(float from, float to, float fraction) => from + (to - from) * Clamp01(fraction);

    /// <summary>How far, from 0 to 1, a value lies between two others.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary>Wraps a value into the range from 0 up to, but not including, the length.</summary>
    public static float Repeat(float value, float length)
    {
        float wrapped = value - MathF.Floor(value / length) * length;
        return wrapped < length ? MathF.Max(wrapped, 0f) : 0f;
    }

    /// <summary>Runs from 0 to the length and back again as the value grows.</summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2f) - length);

    /// <summary>Steps towards a target without passing it.</summary>
    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.Sign(target - current) * maxStep;

    /// <summary>The shortest turn, in degrees, from one angle to another.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from + 180f, 360f) - 180f;

    /// <summary>Whether two values differ by no more than rounding error.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) <= MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-30f);

    /// <summary>Drops the depth.</summary>
    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    /// <summary>Adds a depth.</summary>
    public static Vector3 WithZ(this Vector2 vector, float z = 0f) => new(vector, z);
}
