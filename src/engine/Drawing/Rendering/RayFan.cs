using System.Numerics;

namespace Norvex.Engine;

/// <summary>
/// Where the rays of a square picture lie, in its own units from its top left (0, 0) to its bottom right (1, 1): each
/// from the middle to the middle of a side away, the first to the top, with a margin for its soft edge.
/// </summary>
internal readonly record struct RayFan(int Count, float Width)
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    private const float Outer = 0.5f;

    // A hundredth of the picture: a few of its pixels, at any size it is kept at, and more than smoothing reaches.
    private const float Margin = 0.01f;
    private const float LeastInner = 0.1f;

    /// <summary>Whether the rays leave gaps between them, without which the picture is best drawn whole.</summary>
    public static bool Fits(int count, float width) =>
        count >= 3 && width >= 0f && Gap(count, width) > 0f && Inner(count, width) < Outer / 2f;

    /// <summary>A ray's corners in turn: the two where it meets the middle, then the two at its end.</summary>
    public (Vector2 InnerLeft, Vector2 InnerRight, Vector2 OuterRight, Vector2 OuterLeft) Ray(int index)
    {
        float angle = index * MathF.Tau / Count;
        var along = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var across = new Vector2(MathF.Cos(angle), MathF.Sin(angle));

        // The edges, moved out by the margin, are parallel to the ray's own.
        float margin = Margin * MathF.Sqrt(1f + Width * Width);
        float inner = Inner(Count, Width);
        float width = Width;
        Vector2 Point(float distance, float side) => Centre + along * distance + across * (side * (width * distance + margin));
        return (Point(inner, -1f), Point(inner, 1f), Point(Outer, 1f), Point(Outer, -1f));
    }

    // Where the rays begin, the middle being drawn whole: far enough out that their widened edges leave room between.
    private static float Inner(int count, float width) =>
        MathF.Max(LeastInner, 1.5f * Margin * MathF.Sqrt(1f + width * width) / Gap(count, width));

    private static float Gap(int count, float width) => MathF.Tan(MathF.PI / count) - width;
}
