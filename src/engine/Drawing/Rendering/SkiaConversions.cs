using System.Numerics;
using SkiaSharp;

namespace Norvex.Engine;

internal static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    /// <summary>Mirrors a rectangle into the y-down space that is drawn in.</summary>
    public static SKRect ToSkia(this Rect rect) => new(rect.X, -rect.YMax, rect.XMax, -rect.Y);

    /// <summary>An area of a texture, counted from its top.</summary>
    public static SKRect ToSkia(this Rect rect, Texture texture) =>
        new(rect.X, texture.Height - rect.YMax, rect.XMax, texture.Height - rect.Y);

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0f, 0f, 1f);

    private static byte Byte(float channel) => (byte)(Maths.Clamp01(channel) * 255f + 0.5f);
}
