using SkiaSharp;

namespace Plumbrix.Server;

/// <summary>Flat shapes on a picture that is 100 units high, with x counted from its middle and y from its top.</summary>
internal sealed class Sketch : IDisposable
{
    private const uint Ink = 0xFF2E2440;

    private readonly SKCanvas m_Canvas;
    private readonly SKPaint m_Paint = new() { IsAntialias = true };

    public Sketch(SKBitmap picture)
    {
        m_Canvas = new SKCanvas(picture);
        m_Canvas.Translate(picture.Width / 2f, 0);
        m_Canvas.Scale(picture.Height / 100f);
    }

    public void Ground(uint color) => m_Canvas.Clear(color);

    public void Oval(uint color, float x, float y, float across, float down) =>
        m_Canvas.DrawOval(x, y, across, down, Paint(color));

    public void Disc(uint color, float x, float y, float radius) => Oval(color, x, y, radius, radius);

    public void Box(uint color, float x, float y, float width, float height, float corner) =>
        m_Canvas.DrawRoundRect(x - (width / 2), y - (height / 2), width, height, corner, corner, Paint(color));

    /// <summary>Fills an outline written as an SVG path.</summary>
    public void Shape(uint color, string outline)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        m_Canvas.DrawPath(path, Paint(color));
    }

    /// <summary>Two eyes and a smile.</summary>
    public void Face(float x, float y, float scale) => At(x, y, 0, scale, () =>
    {
        Disc(Ink, -5, -2, 1.7f);
        Disc(Ink, 5, -2, 1.7f);
        Shape(Ink, "M-3.5 2 Q0 8 3.5 2 Z");
    });

    /// <summary>Draws around another origin, turned by some degrees and scaled.</summary>
    public void At(float x, float y, float turn, float scale, Action draw)
    {
        m_Canvas.Save();
        m_Canvas.Translate(x, y);
        m_Canvas.RotateDegrees(turn);
        m_Canvas.Scale(scale);
        draw();
        m_Canvas.Restore();
    }

    public void Dispose()
    {
        m_Paint.Dispose();
        m_Canvas.Dispose();
    }

    private SKPaint Paint(uint color)
    {
        m_Paint.Color = color;
        return m_Paint;
    }
}
