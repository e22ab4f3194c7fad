using System.Numerics;
using SkiaSharp;

namespace Norvex.Engine;

/// <summary>
/// Draws, small and on a surface that nobody sees, the kinds of drawing that a graphics driver pays for the first
/// time it meets them, so that it has paid before a screen first asks for one. Each step is meant for a frame of
/// its own; nothing of it is kept once it is disposed.
/// </summary>
/// <remarks>
/// What it draws is what was measured to stall a first opening under software OpenGL, which builds a program for
/// each new kind of drawing: above all the smaller levels of a picture that is shrunk, made on the card the first
/// time a mesh or a burst of particles asks for them (90 ms, once per process). The driver tells pictures whose
/// sides are odd or even, and powers of two or not, apart; the pictures here are sized as atlas pages are. A pop-up
/// that springs open fades in and shows its pictures inside rounded masks, and each of those is a program of its own
/// too, some milliseconds of the frame that first draws one.
/// </remarks>
public sealed class DrawingWarmUp : IDisposable
{
    /// <summary>The side of the surface that is enough for every step.</summary>
    public const int Side = 128;

    // Halving these gives every mix of odd and even sides, as the pages of an atlas do.
    private const int PictureWidth = 60;
    private const int PictureHeight = 46;

    // A card's corners.
    private const float Corner = 12f;

    private readonly Painter m_Painter = new();
    private readonly Texture[] m_Pictures;
    private readonly BakedMesh[] m_Meshes;
    private readonly Action[] m_Steps;
    private int m_Next;

    public DrawingWarmUp()
    {
        m_Pictures = [StoredPicture(), DrawnPicture()];
        var quad = new Mesh();
        quad.AddRect(new Rect(0f, 0f, PictureWidth, PictureHeight), new Rect(0f, 0f, 1f, 1f), Color.White);
        m_Meshes = [.. m_Pictures.Select(picture =>
        {
            var baked = new BakedMesh();
            baked.Bake(quad, picture);
            return baked;
        })];

        // A picture is on the card already, unshrunk, when a screen first shrinks it: it was drawn plainly before.
        m_Steps =
        [
            () => Array.ForEach(m_Pictures, DrawPlainly),
            () => DrawShrunk(0),
            () => DrawShrunk(1),
            () => Array.ForEach(m_Pictures, DrawCopies),
            () => DrawWith(grey: true),
            () => DrawWith(grey: false, additive: true),
            DrawFaded,
            () => DrawClipped(Corner),
            () => DrawClipped(PictureHeight / 2f),
        ];
    }

    /// <summary>
    /// The device pixels to a screen unit across and down, as the window draws the screen: a window that does not keep
    /// the screen's shape exactly scales it a little unevenly, which turns round corners into flat ellipses.
    /// </summary>
    public Vector2 ScreenScale { get; init; } = Vector2.One;

    /// <summary>How many steps there are.</summary>
    public int Steps => m_Steps.Length;

    public bool IsDone => m_Next >= m_Steps.Length;

    /// <summary>Draws the next step on a canvas of at least <see cref="Side"/> pixels a side; the caller flushes it.</summary>
    public void DrawNext(SKCanvas canvas)
    {
        if (IsDone)
        {
            return;
        }

        // The window's frames are drawn under a clip of the changed area, and so is this.
        var viewport = SKRect.Create(Side, Side);
        int level = canvas.Save();
        canvas.ClipRect(viewport);
        canvas.Clear(SKColors.Transparent);
        m_Painter.Begin(canvas, viewport);
        m_Painter.View = new View(Matrix4x4.Identity, new Vector2(Side));
        m_Painter.EnterSurface();
        m_Steps[m_Next++]();
        m_Painter.Flush();
        canvas.RestoreToCount(level);
    }

    public void Dispose()
    {
        foreach (BakedMesh mesh in m_Meshes)
        {
            mesh.Dispose();
        }

        foreach (Texture picture in m_Pictures)
        {
            picture.Dispose();
        }
    }

    /// <summary>A picture as the packer stores one: a PNG with alpha, opened on first use.</summary>
    private static Texture StoredPicture()
    {
        var info = new SKImageInfo(PictureWidth, PictureHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var pixels = new SKBitmap(info);
        using (var canvas = new SKCanvas(pixels))
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { Color = SKColors.Gold, IsAntialias = true };
            canvas.DrawCircle(PictureWidth / 2f, PictureHeight / 2f, PictureHeight / 3f, paint);
        }

        using SKData png = pixels.Encode(SKEncodedImageFormat.Png, 100);
        return Texture.FromPng(png.ToArray()) ?? throw new InvalidOperationException("A PNG of our own did not read back.");
    }

    /// <summary>A picture drawn at run time, as a text's is.</summary>
    private static Texture DrawnPicture()
    {
        using var surface = SKSurface.Create(new SKImageInfo(PictureWidth, PictureHeight));
        surface.Canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.DrawRoundRect(4f, 4f, PictureWidth - 8f, PictureHeight - 8f, 12f, 12f, paint);
        return Texture.From(surface.Snapshot());
    }

    private void DrawPlainly(Texture picture) => m_Painter.DrawWhole(picture, new Rect(4f, 4f, PictureWidth, PictureHeight), Color.White);

    /// <summary>
    /// Pictures drawn through the grey material, as a disabled button is, which turns each into a call of its own with
    /// a colour matrix; or added, as sparks and glows are, which the driver blends by a program of its own.
    /// </summary>
    private void DrawWith(bool grey, bool additive = false)
    {
        (m_Painter.Grey, m_Painter.Additive) = (grey, additive);
        Array.ForEach(m_Pictures, DrawPlainly);
        m_Painter.Flush();
        m_Painter.Grey = m_Painter.Additive = false;
    }

    /// <summary>
    /// Grey pictures and shrunk particles while a pop-up fades in: drawn one by one, they take the fading as a colour
    /// of their own, which makes other programs than the same drawing at full strength.
    /// </summary>
    private void DrawFaded()
    {
        m_Painter.Tint = Color.White.WithAlpha(0.5f);
        DrawWith(grey: true);
        m_Painter.Scale(new Vector2(0.2f));
        Array.ForEach(m_Pictures, DrawCopies);
        m_Painter.Flush();
        m_Painter.Tint = Color.White;
    }

    /// <summary>
    /// Pictures and a plain fill inside a card's rounded mask, at the window's scale; a mask as round as it is high
    /// leaves sides without straight edges, which the driver draws by a program of its own.
    /// </summary>
    private void DrawClipped(float radius)
    {
        m_Painter.Scale(ScreenScale);
        int level = m_Painter.Save();
        m_Painter.Clip(new Rect(2f, 2f, PictureWidth + 4f, PictureHeight + 4f), radius);
        Array.ForEach(m_Pictures, DrawPlainly);
        m_Painter.Flush();
        m_Painter.FillRect(new Rect(4f, 4f, PictureWidth, PictureHeight / 2f), Color.White.WithAlpha(0.5f));
        m_Painter.Restore(level);
    }

    private void DrawShrunk(int picture)
    {
        m_Painter.Scale(new Vector2(0.2f));
        m_Painter.DrawMesh(m_Meshes[picture], m_Pictures[picture], Color.White);
        m_Painter.EnterSurface();
    }

    /// <summary>Particles: turned, scaled and coloured copies in one call, placed as a particle system places them.</summary>
    private void DrawCopies(Texture picture)
    {
        SKRect whole = SKRect.Create(PictureWidth, PictureHeight);
        SKRotationScaleMatrix[] places =
        [
            SKRotationScaleMatrix.Create(0.2f, 0.5f, 20f, -90f, 0f, 0f),
            SKRotationScaleMatrix.Create(1f, 0f, 60f, -60f, 0f, 0f),
        ];
        m_Painter.DrawCopies(picture, [whole, whole], places, [SKColors.White, new SKColor(0xFF, 0xE0, 0x80, 0xC0)], places.Length);
    }
}
