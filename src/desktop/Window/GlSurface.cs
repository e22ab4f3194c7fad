using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Plumbrix.Desktop;

/// <summary>Draws straight into the window's OpenGL framebuffer.</summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private const int FramesBetweenTidying = 120;

    private readonly SDL_Window* m_Window;
    private readonly SDL_GLContextState* m_Context;
    private readonly GRContext m_Graphics;
    private SKSurface? m_Surface;
    private SKSizeI m_Size;
    private int m_FramesShown;

    private GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext graphics)
    {
        m_Window = window;
        m_Context = context;
        m_Graphics = graphics;
    }

    /// <summary>Asks for the kind of framebuffer that drawing needs. Call it before the window is made.</summary>
    public static void RequestFramebuffer()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
    }

    /// <summary>Null when the machine has no usable OpenGL.</summary>
    public static GlSurface? TryCreate(SDL_Window* window)
    {
        SDL_GLContextState* context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            return null;
        }

        // Under GLX every name resolves to something, and Skia would crash calling the "egl" ones.
        using var functions = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : GlDrawCounter.Wrap(name, SDL_GL_GetProcAddress(name)));
        GRContext? graphics = functions is null ? null : GRContext.CreateGl(functions);
        if (graphics is null)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        SDL_GL_SetSwapInterval(0);
        MemoryBudget.Apply(graphics);
        return new GlSurface(window, context, graphics);
    }

    public SKCanvas? BeginFrame(SKSizeI size)
    {
        if (m_Surface is null || size != m_Size)
        {
            m_Surface?.Dispose();
            m_Size = size;
            var framebuffer = new GRGlFramebufferInfo(0, Rgba8);
            using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, framebuffer);
            m_Surface = SKSurface.Create(m_Graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return m_Surface?.Canvas;
    }

    public void Present()
    {
        m_Graphics.Flush();
        SDL_GL_SwapWindow(m_Window);

        // Pictures decoded for this frame are textures now, and need not be kept twice.
        SKGraphics.PurgeResourceCache();

        // The textures of texts and pictures that are gone are kept for reuse, but few ever fit another.
        if (++m_FramesShown % FramesBetweenTidying == 0)
        {
            m_Graphics.PurgeUnlockedResources(scratchResourcesOnly: true);
        }
    }

    public void Dispose()
    {
        m_Surface?.Dispose();
        m_Graphics.AbandonContext(releaseResources: true);
        m_Graphics.Dispose();
        SDL_GL_DestroyContext(m_Context);
    }
}
