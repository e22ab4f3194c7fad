using System.Runtime.InteropServices;
using SkiaSharp;

namespace Norvex.Engine;

/// <summary>
/// A text drawn once, with its outline and shadow, at the pixel size it is seen at. Showing it then costs one
/// rectangle a frame, a pop-up can scale it freely, and it fades as one piece.
/// </summary>
internal sealed class TextPicture : IDisposable
{
    private const float MaxSide = 8192f;

    // A stroke round each glyph, in font sizes: the game's letters are a little heavier than the font's bold.
    private const float Weight = 0.03f;

    // Counts every painting, so that a room that another text took over never looks unchanged.
    private static long s_Painted;

    private TextPage.Room? m_Room;

    /// <summary>The shared page that holds the picture, or a texture of its own when it is too large for one.</summary>
    public Texture? Texture { get; private set; }

    /// <summary>The pixels of the texture that the picture covers.</summary>
    public Rect Source { get; private set; }

    /// <summary>The rectangle that the picture covers, in the node's coordinates.</summary>
    public Rect Area { get; private set; }

    /// <summary>The pixels to a unit that were asked for.</summary>
    public float Scale { get; private set; }

    /// <summary>Tells this painting from every other.</summary>
    public long Serial { get; private set; }

    /// <summary>The rectangle that a text can put ink in.</summary>
    public static Rect Reach(Text text)
    {
        Rect bounds = text.Layout.Bounds;
        var margin = new Vector2(text.OutlineWidth + text.Layout.Lines[0].Height * 0.15f + 1f);
        Vector2 shadow = text.ShadowColor.A > 0f ? text.ShadowOffset : default;
        return Rect.FromCorners(
            bounds.Min - margin + Vector2.Min(shadow, default), bounds.Max + margin + Vector2.Max(shadow, default));
    }

    /// <summary>Paints the text anew; what still draws its last picture on a page must have been drawn already.</summary>
    public void Paint(Text text, List<Letter> letters, float scale)
    {
        // A text that was alone on its page keeps the page: its room may well serve again.
        TextPage? last = m_Room?.Page;
        Release();
        PaintAnew(text, letters, scale);
        last?.DropIfEmpty();
    }

    public void Dispose()
    {
        TextPage? last = m_Room?.Page;
        Release();
        last?.DropIfEmpty();
    }

    private void PaintAnew(Text text, List<Letter> letters, float scale)
    {
        Scale = scale;
        Serial = ++s_Painted;
        Rect reach = Reach(text);
        scale = MathF.Min(scale, MaxSide / MathF.Max(reach.Width, reach.Height));

        // Whole pixels from the node's origin, so that snapping the origin lines the picture up with the screen.
        Vector2 min = Vector2.Round(reach.Min * scale, MidpointRounding.ToNegativeInfinity);
        Vector2 size = Vector2.Round(reach.Max * scale, MidpointRounding.ToPositiveInfinity) - min;
        Area = new Rect(min / scale, size / scale);
        (int width, int height) = ((int)size.X, (int)size.Y);

        if (TextPage.Take(width, height) is { } room)
        {
            m_Room = room;
            int count = text.CountShown(letters.Count);
            if (TextPage.Defers && !letters.Take(count).Any(static letter => letter.Picture is not null))
            {
                // Pictures among the letters are read from textures, which only the thread that draws may open.
                TextPage.PaintLater(room, canvas => PaintLetters(canvas, text, letters, scale, min, size));
                (Texture, Source) = (room.Page, room.Source);
                return;
            }

            PaintLetters(TextPage.BeginPaint(room), text, letters, scale, min, size);
            room.Page.EndPaint(room);
            (Texture, Source) = (room.Page, room.Source);
            return;
        }

        // Larger than a page: drawn alone, as every text once was.
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        PaintLetters(surface.Canvas, text, letters, scale, min, size);
        Texture = Texture.From(surface.Snapshot());
        Source = new Rect(0f, 0f, width, height);
    }

    private void Release()
    {
        if (m_Room is { } room)
        {
            room.Page.Give(room);
        }
        else
        {
            Texture?.Dispose();
        }

        (Texture, m_Room) = (null, null);
    }

    private static void PaintLetters(SKCanvas canvas, Text text, List<Letter> letters, float scale, Vector2 min, Vector2 size)
    {
        canvas.Translate(-min.X, min.Y + size.Y);
        canvas.Scale(scale);
        PaintLetters(canvas, text, letters, scale);
    }

    private static void PaintLetters(SKCanvas canvas, Text text, List<Letter> letters, float scale)
    {
        int count = text.CountShown(letters.Count);
        List<Run> runs = MakeRuns(text.Layout, letters, count, scale);
        using SKPaint paint = NewPaint();
        float outline = text.OutlineColor.A > 0f ? text.OutlineWidth * 2f * text.Layout.Scale : 0f;

        void Pass(Color? color, float stroke, Vector2 offset)
        {
            foreach (Run run in runs)
            {
                paint.Color = (color ?? run.Color ?? text.Color.WithAlpha(1f)).ToSkia();
                paint.StrokeWidth = MathF.Max(stroke, run.Stroke);
                canvas.DrawText(run.Blob, offset.X, -offset.Y, paint);
            }
        }

        if (text.ShadowColor.A > 0f)
        {
            Pass(text.ShadowColor, outline, text.ShadowOffset);
        }

        if (outline > 0f)
        {
            Pass(text.OutlineColor, outline, default);
        }

        Pass(null, 0f, default);
        runs.ForEach(static run => run.Blob.Dispose());
        PaintPictures(canvas, text.Layout, letters, count);
    }

    /// <summary>The font settings that every text is painted with, which the library's glyph cache tells apart.</summary>
    internal static SKFont NewFont() => new() { Hinting = SKFontHinting.None, Subpixel = true, Edging = SKFontEdging.Antialias };

    /// <summary>The paint of every pass; its stroke and colour are set for each.</summary>
    internal static SKPaint NewPaint() => new() { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>The stroke that the letters' own pass gives glyphs of that size, in font units.</summary>
    internal static float FillStroke(float size, bool ideograph, bool bold) =>
        size * ((ideograph ? 0f : Weight) + (bold ? Weight : 0f));

    private static List<Run> MakeRuns(TextLayout layout, List<Letter> letters, int count, float scale)
    {
        List<Run> runs = [];
        List<ushort> glyphs = [];
        List<SKPoint> places = [];
        using var builder = new SKTextBlobBuilder();
        using SKFont font = NewFont();
        for (int i = 0; i < count; i++)
        {
            Letter letter = letters[i];
            if (letter.Glyph.Face is null)
            {
                continue;
            }

            TextCharacter character = layout.Characters[i];
            glyphs.Add(letter.Glyph.Id);
            places.Add(new SKPoint(character.X, -MathF.Round(layout.Lines[character.Line].Baseline * scale) / scale));
            if (i + 1 == count || letters[i + 1].Glyph.Face != letter.Glyph.Face || letters[i + 1].Style != letter.Style)
            {
                font.Typeface = letter.Glyph.Face;
                font.Size = letter.Style.Size * layout.Scale;
                font.SkewX = letter.Style.Italic ? -0.2f : 0f;
                builder.AddPositionedRun(CollectionsMarshal.AsSpan(glyphs), font, CollectionsMarshal.AsSpan(places));
                runs.Add(new Run(builder.Build()!, letter.Style.Color, FillStroke(font.Size, letter.IsIdeograph, letter.Style.Bold)));
                glyphs.Clear();
                places.Clear();
            }
        }

        return runs;
    }

    private static void PaintPictures(SKCanvas canvas, TextLayout layout, List<Letter> letters, int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (letters[i].Picture is { Texture.Image: { } image } sprite)
            {
                TextCharacter character = layout.Characters[i];
                float side = character.Width;
                var box = new Rect(character.X, layout.Lines[character.Line].Baseline - side * 0.18f, side, side);
                canvas.DrawImage(image, sprite.Rect.ToSkia(sprite.Texture), box.ToSkia(), sprite.Texture.Sampling);
            }
        }
    }

    private readonly record struct Run(SKTextBlob Blob, Color? Color, float Stroke);
}
