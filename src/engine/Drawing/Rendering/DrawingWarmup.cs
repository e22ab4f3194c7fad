using SkiaSharp;

namespace Norvex.Engine;

/// <summary>
/// Draws one of each kind of drawing that screens are made of, under a screen that covers them all, so that the
/// graphics card has built its program for each before a screen first needs it. A software renderer takes tens of
/// milliseconds over each, which would otherwise fall into a screen's first opening.
/// </summary>
public sealed class DrawingWarmup : IDisposable
{
    // In a corner, and small, so that it costs next to nothing to fill.
    private const int Side = 16;

    private static readonly Color s_Tint = new(0.9f, 0.6f, 0.3f, 1f);
    private static readonly (bool Additive, bool Grey, Color Color)[] s_Blends =
    [
        .. from additive in (bool[])[false, true]
           from grey in (bool[])[false, true]
           from color in (Color[])[Color.White, s_Tint, s_Tint.WithAlpha(0.5f)]
           select (additive, grey, color),
    ];

    private readonly Painter m_Painter = new();
    private int m_FramesToWait = -1;
    private int m_Next;
    private Texture? m_Clear;
    private Texture? m_Opaque;
    private BakedMesh? m_Mesh;

    /// <summary>Whether every kind has been drawn, or there is no graphics card to draw for.</summary>
    public bool IsDone => m_Next > s_Blends.Length;

    /// <summary>
    /// Starts after that many frames, and draws a little under each frame after it. The screen must then cover the
    /// whole of itself, as a logo does.
    /// </summary>
    public void Request(int afterFrames)
    {
        if (!IsDone && m_FramesToWait < 0)
        {
            m_FramesToWait = afterFrames;
        }
    }

    public void Dispose()
    {
        m_Next = s_Blends.Length + 1;
        m_Clear?.Dispose();
        m_Opaque?.Dispose();
        m_Mesh?.Dispose();
        (m_Clear, m_Opaque, m_Mesh) = (null, null, null);
    }

    /// <summary>Draws the next few kinds on the screen's canvas, before the screen is drawn over them.</summary>
    internal void DrawUnder(SKCanvas screen)
    {
        if (IsDone || m_FramesToWait < 0 || m_FramesToWait-- > 0)
        {
            return;
        }

        if (screen.Context is not GRContext || m_Next == s_Blends.Length)
        {
            Dispose();
            return;
        }

        int level = screen.Save();
        m_Painter.Begin(screen, SKRect.Create(Side, Side));
        m_Painter.View = new View(Matrix4x4.Identity, new Vector2(Side));
        m_Painter.EnterSurface();
        Draw(s_Blends[m_Next++]);
        screen.RestoreToCount(level);
    }

    // Every kind of picture and shape that the painter draws, with one of its blends.
    private void Draw((bool Additive, bool Grey, Color Color) blend)
    {
        m_Clear ??= Sample(opaque: false);
        m_Opaque ??= Sample(opaque: true);
        m_Mesh ??= Square(m_Clear);
        (m_Painter.Additive, m_Painter.Grey) = (blend.Additive, blend.Grey);
        var whole = new Rect(0f, 0f, Side, Side);
        m_Painter.DrawWhole(m_Clear, whole, blend.Color);
        m_Painter.DrawWhole(m_Opaque, whole, blend.Color);
        m_Painter.DrawPatches(m_Clear, [new Patch(new Rect(0f, 0f, Side / 2, Side / 2), whole)], blend.Color);
        m_Painter.DrawMesh(m_Mesh, m_Clear, blend.Color);
        m_Painter.DrawCopies(m_Clear, [SKRect.Create(Side, Side)], [SKRotationScaleMatrix.CreateScale(0.5f)], [blend.Color.ToSkia()]);
        m_Painter.FillRect(whole, blend.Color);
        int level = m_Painter.Save();
        m_Painter.Clip(new Rect(2f, 2f, Side - 4, Side - 4), radius: 4f);
        m_Painter.DrawWhole(m_Clear, whole, blend.Color);
        m_Painter.Restore(level);
    }

    // As pictures come from their files or from text: in the platform's order of colours, with and without alpha.
    private static Texture Sample(bool opaque)
    {
        var info = new SKImageInfo(Side, Side, SKImageInfo.PlatformColorType, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        using var paint = new SKPaint { Color = SKColors.Gold, IsAntialias = true };
        surface.Canvas.Clear(opaque ? SKColors.Indigo : SKColors.Transparent);
        surface.Canvas.DrawCircle(Side / 2f, Side / 2f, Side / 3f, paint);
        return Texture.From(surface.Snapshot());
    }

    private static BakedMesh Square(Texture texture)
    {
        var square = new Mesh();
        square.AddRect(new Rect(0f, 0f, Side, Side), new Rect(0f, 0f, 1f, 1f), Color.White);
        var mesh = new BakedMesh();
        mesh.Bake(square, texture);
        return mesh;
    }
}
