using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Plumbrix.Desktop;

/// <summary>Draws on the processor and copies the picture to the window, for machines without OpenGL.</summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    private SDL_Surface* m_Pixels;
    private SKSurface? m_Surface;

    public SKCanvas? BeginFrame(SKSizeI size)
    {
        if (m_Pixels is null || m_Pixels->w != size.Width || m_Pixels->h != size.Height)
        {
            Dispose();
            m_Pixels = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            if (m_Pixels is not null)
            {
                var format = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
                m_Surface = SKSurface.Create(format, m_Pixels->pixels, m_Pixels->pitch);
            }
        }

        return m_Surface?.Canvas;
    }

    // The processor draws the frame in the call, so there is nothing to wait for, and it is shown at once.
    public void Draw(nint picture, IReadOnlyList<SKRectI> changed, SKColor ground, bool isGroundHidden)
    {
        if (m_Surface is null)
        {
            return;
        }

        PictureCalls.DrawIn(m_Surface.Canvas, picture, changed, isGroundHidden ? null : ground);
        SDL_BlitSurface(m_Pixels, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Show()
    {
    }

    public void Dispose()
    {
        m_Surface?.Dispose();
        m_Surface = null;
        SDL_DestroySurface(m_Pixels);
        m_Pixels = null;
    }
}
