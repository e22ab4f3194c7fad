/*
 * Opens an SDL window with an OpenGL context and wraps its framebuffer in a Skia surface. A frame
 * is drawn between BeginFrame, which hands out the cleared canvas, and Present, which shows it.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Plumbrix.Bare;

/// <summary>The least that puts a canvas of 720 by 1280 units in a window. It lasts as long as the process.</summary>
internal sealed unsafe class BareWindow
{
    private const uint Rgba8 = 0x8058;

    private readonly SDL_Window* m_Window;
    private readonly GRContext m_Graphics;
    private readonly SKSurface m_Surface;

    public BareWindow(int width, int height)
    {
        SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
        // These attributes only take effect if set before the window is created; the 8 stencil
        // bits are repeated in the render target below.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        m_Window = SDL_CreateWindow("Bare", width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (m_Window is null || SDL_GL_CreateContext(m_Window) is null)
        {
            throw new InvalidOperationException($"No window with OpenGL: {SDL_GetError()}");
        }

        // Swapping does not wait for the screen's refresh, so the measured times aren't rounded up
        // to it.
        SDL_GL_SetSwapInterval(0);
        m_Graphics = GRContext.CreateGl(
            GRGlInterface.Create(name => name is ['e', 'g', 'l', ..] ? 0 : SDL_GL_GetProcAddress(name)));
        var target = new GRBackendRenderTarget(width, height, 0, 8, new GRGlFramebufferInfo(0, Rgba8));
        m_Surface = SKSurface.Create(m_Graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        // Set once and kept for all frames, so drawing code must restore any transform it changes.
        m_Surface.Canvas.Scale(width / 720f, height / 1280f);
    }

    public SKCanvas BeginFrame()
    {
        SDL_PumpEvents();
        m_Surface.Canvas.Clear(SKColors.Black);
        return m_Surface.Canvas;
    }

    public void Present()
    {
        // Skia queues its commands, so they must reach OpenGL before the buffers are swapped.
        m_Graphics.Flush();
        SDL_GL_SwapWindow(m_Window);
    }
}
