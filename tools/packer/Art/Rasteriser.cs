using SkiaSharp;
using Svg.Skia;

namespace Plumbrix.Packer;

/// <summary>Turns SVG into pixels.</summary>
internal static class Rasteriser
{
    // The SVG reader keeps its tables in statics that are not safe to share.
    private static readonly Lock s_Reader = new();

    /// <exception cref="FormatException">The text is not SVG that can be drawn.</exception>
    public static byte[] ToPng(string svg, Vector2 size, float density)
    {
        using var document = new SKSvg();
        SKPicture picture = Read(document, svg);
        var info = new SKImageInfo((int)MathF.Round(size.X * density), (int)MathF.Round(size.Y * density));
        using var surface = SKSurface.Create(info);
        surface.Canvas.Scale(info.Width / size.X, info.Height / size.Y);
        surface.Canvas.DrawPicture(picture);
        using SKPixmap pixels = surface.PeekPixels();

        // A picture that is known to be opaque is drawn without blending.
        using SKPixmap stored = pixels.WithAlphaType(pixels.ComputeIsOpaque() ? SKAlphaType.Opaque : pixels.AlphaType);
        using SKData png = stored.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 4))!;
        return png.ToArray();
    }

    private static SKPicture Read(SKSvg document, string svg)
    {
        try
        {
            lock (s_Reader)
            {
                return document.FromSvg(svg) ?? throw new InvalidDataException("It is empty.");
            }
        }
        catch (Exception e) when (e is not (DllNotFoundException or TypeInitializationException))
        {
            throw new FormatException($"The picture cannot be drawn. {e.Message}", e);
        }
    }
}
