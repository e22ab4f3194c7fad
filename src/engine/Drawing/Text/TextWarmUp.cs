using System.Text;
using SkiaSharp;

namespace Norvex.Engine;

/// <summary>
/// Paints, once and on another thread, the common characters of the label styles that screens use, at the pixel
/// size at which the screen is seen, so that the glyph cache holds them before a screen first shows such a label.
/// </summary>
/// <remarks>
/// The library keeps a glyph for its face, size, stroke, transform, one of eight shades of the colour's brightness
/// and the quarter pixel at which it starts, and makes each one at a time, whatever thread asks: making them is most
/// of what a screen's texts cost the first time it opens, and painting a text whose glyphs are kept takes a
/// fiftieth of that. Nothing is kept here: the glyphs lie in the library's own cache, within its bound of about two
/// thousand, as those of any text do, so a few styles are worth warming and not every one.
/// </remarks>
public static class TextWarmUp
{
    // The library places glyphs at quarters of a pixel, and keeps a glyph for each quarter.
    private const int Phases = 4;
    private const float Margin = 4f;

    private static readonly Lock s_Lock = new();
    private static (Font Font, LabelStyle[] Styles, string Characters)? s_Asked;

    /// <summary>
    /// Asks for those characters of the font to be painted in each style, as soon as a frame has told the pixels to a
    /// screen unit. Any thread may ask; a later call replaces one that has not started.
    /// </summary>
    public static void Ask(Font font, IEnumerable<LabelStyle> styles, string characters)
    {
        lock (s_Lock)
        {
            s_Asked = (font, [.. styles], characters);
        }
    }

    /// <summary>Starts what was asked for, at the scale of a text that the screen shows at its size. Drawing calls this.</summary>
    internal static void Offer(float screenScale)
    {
        if (s_Asked is null || screenScale <= 0f)
        {
            return;
        }

        lock (s_Lock)
        {
            if (s_Asked is var (font, styles, characters))
            {
                s_Asked = null;
                _ = Task.Run(() => Array.ForEach(styles, style => Paint(font, style, screenScale, characters).Dispose()));
            }
        }
    }

    /// <summary>
    /// Paints the characters over one another, once at each quarter pixel, with the font and strokes of a text's
    /// letters, on a picture that holds them whole: the library makes no glyph that falls outside.
    /// </summary>
    internal static SKBitmap Paint(Font font, LabelStyle style, float scale, string characters)
    {
        float size = style.Size;

        // Glyphs found as a text finds them, and stroked as its letters are: ideographs apart.
        var runs = new Dictionary<(SKTypeface Face, bool Ideograph), List<ushort>>();
        foreach (Rune rune in characters.EnumerateRunes())
        {
            Glyph glyph = font.Find(rune);
            if (glyph.Face is { } face)
            {
                var key = (face, new Letter(0, rune, glyph, default).IsIdeograph);
                (runs.TryGetValue(key, out List<ushort>? glyphs) ? glyphs : runs[key] = []).Add(glyph.Id);
            }
        }

        int side = (int)MathF.Ceiling(size * scale * 2f + Margin * 2f);
        var pixels = new SKBitmap(new SKImageInfo(side, side));
        pixels.Erase(SKColors.Empty);
        using var canvas = new SKCanvas(pixels);
        canvas.Scale(scale);
        using SKFont skFont = TextPicture.NewFont();
        using SKPaint paint = TextPicture.NewPaint();
        paint.Color = style.Color.WithAlpha(1f).ToSkia();
        using var builder = new SKTextBlobBuilder();
        skFont.Size = size;
        float baseline = (Margin + size * scale * 1.2f) / scale;
        foreach (((SKTypeface face, bool ideograph), List<ushort> glyphs) in runs)
        {
            skFont.Typeface = face;
            paint.StrokeWidth = TextPicture.FillStroke(skFont.Size, ideograph, bold: false);
            for (int phase = 0; phase < Phases; phase++)
            {
                // Every glyph at the same place: only which quarter of a pixel it starts at matters to the cache.
                var place = new SKPoint((Margin + (float)phase / Phases) / scale, baseline);
                builder.AddPositionedRun([.. glyphs], skFont, [.. glyphs.Select(_ => place)]);
                using SKTextBlob? blob = builder.Build();
                if (blob is not null)
                {
                    canvas.DrawText(blob, 0f, 0f, paint);
                }
            }
        }

        return pixels;
    }
}
