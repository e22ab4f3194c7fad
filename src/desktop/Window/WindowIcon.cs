/*
 * Paints the icon into a bitmap in code, then lends those pixels to SDL for the window.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Plumbrix.Desktop;

/// <summary>The window's icon: a smiling ball on a violet tile.</summary>
internal static unsafe class WindowIcon
{
    private const int Size = 128;

    public static void Apply(SDL_Window* window)
    {
        using var picture = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(picture))
        {
            Draw(canvas);
        }

        // The surface borrows the bitmap's pixels, so the bitmap must outlive it; SDL keeps its
        // own copy for the window. ABGR8888 names a packed order, which in little-endian memory
        // matches Rgba8888's bytes.
        SDL_Surface* icon = SDL_CreateSurfaceFrom(
            Size, Size, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, picture.GetPixels(), picture.RowBytes);
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }

    private static void Draw(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round };
        SKPaint In(uint color)
        {
            paint.Color = color;
            return paint;
        }

        canvas.Clear();
        canvas.DrawRoundRect(0, 0, Size, Size, 28, 28, In(0xFF3A2483));
        canvas.DrawCircle(64, 64, 50, In(0xFFC98A12));
        canvas.DrawCircle(64, 64, 46, In(0xFFFFC933));
        canvas.DrawOval(46, 36, 14, 8, In(0x99FFFFFF));
        canvas.DrawCircle(47, 61, 6, In(0xFF5A3410));
        canvas.DrawCircle(81, 61, 6, paint);
        // The paint keeps the eyes' colour. Arc angles run clockwise from the right, so 25 to 155
        // degrees passes the bottom and smiles.
        paint.IsStroke = true;
        canvas.DrawArc(new SKRect(51, 62, 77, 84), 25, 130, useCenter: false, paint);
    }
}
