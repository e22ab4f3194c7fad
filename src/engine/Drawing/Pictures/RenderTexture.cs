using SkiaSharp;

namespace Norvex.Engine;

/// <summary>A picture that a camera draws into.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    /// <summary>Replaces the content with what the action draws on a transparent ground.</summary>
    internal void Redraw(Action<SKCanvas, SKRect> draw)
    {
        if (IsDisposed)
        {
            return;
        }

        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        draw(surface.Canvas, SKRect.Create(Width, Height));
        Replace(surface.Snapshot());
    }
}
