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

    // The share of the window beyond which a change is shown by a swap. A pile of moving balls changes a third to a
    // half of it, and drawing only that, into a back buffer that keeps the rest, takes a third fewer calls and less
    // time than drawing the whole picture for a swap. A pop-up over a settling pile changes four fifths to nine
    // tenths, and even then drawing that alone and showing it in part was some tenth quicker than a swap, in frames
    // of the two ways taken in turn; a change of nearly all of it still swaps.
    private const float LargeChange = 0.95f;

    // What showing one more area costs, as pixels that the window system would rather copy: each showing waits for the
    // window system to answer. Areas close together, such as the parts of one sprite, are shown as the box round them.
    private const long ShowingCost = 128 * 128;

    // The driver learns of a new size only at a swap, so the frame before it was drawn for the old back buffer.
    private const int SwapsAfterResize = 2;

    private readonly SDL_Window* m_Window;
    private readonly SDL_GLContextState* m_Context;
    private readonly GRContext m_Graphics;
    private readonly SKPaint m_Copy = new() { BlendMode = SKBlendMode.Src };
    private readonly delegate* unmanaged<void> m_GlFlush;
    private SKSurface? m_Surface;

    // Only where the back buffer cannot keep the last frame, made when first needed.
    private SKSurface? m_Kept;

    // SkiaSharp makes a new wrapper each time a surface's canvas is asked for.
    private SKCanvas? m_KeptCanvas;
    private SKCanvas? m_WindowCanvas;
    private SKSizeI m_Size;
    private SubBufferCopy? m_SubBuffer;

    // Whether the back buffer holds the last frame, as it does once parts of it are shown without swapping.
    private bool m_IsBackKept;

    // Whether the picture kept off the screen is the last frame's, as it is while every frame goes through it.
    private bool m_IsKeptWhole;
    private SKSizeI m_SwappedAt;
    private SKRectI[] m_Whole = [];
    private readonly List<SKRectI> m_Shown = [];
    private int m_FramesShown;
    private int m_SwapsToSettle;

    // How the frame that was drawn last is to be shown, until it is.
    private Showing m_Drawn;

    private GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext graphics)
    {
        m_Window = window;
        m_Context = context;
        m_Graphics = graphics;
        m_GlFlush = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFlush");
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
        return new GlSurface(window, context, graphics) { m_SubBuffer = SubBufferCopy.For(window) };
    }

    /// <summary>The window's own canvas, which stands for the framebuffer.</summary>
    public SKCanvas? BeginFrame(SKSizeI size)
    {
        if (m_Surface is null || size != m_Size)
        {
            // What was drawn for the old size is shown before its framebuffer goes.
            Show();
            m_Surface?.Dispose();
            m_Kept?.Dispose();
            (m_Kept, m_KeptCanvas, m_IsKeptWhole) = (null, null, false);
            m_Size = size;
            var framebuffer = new GRGlFramebufferInfo(0, Rgba8);
            using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, framebuffer);
            m_Surface = SKSurface.Create(m_Graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            (m_IsBackKept, m_SwapsToSettle) = (false, SwapsAfterResize);
            m_Whole = [SKRectI.Create(size)];
            m_WindowCanvas = m_Surface?.Canvas;
        }

        return m_WindowCanvas;
    }

    public void Draw(nint picture, IReadOnlyList<SKRectI> changed, SKColor ground, bool isGroundHidden)
    {
        if (m_WindowCanvas is not { } window)
        {
            return;
        }

        // The back buffer is drawn over, so the frame in it reaches the window first.
        Show();

        // Under software OpenGL each drawing pass wakes every one of its threads, and copying a whole picture is most
        // of what a small change costs. So where the window system can show an area of the back buffer, which then
        // keeps its picture, a frame that changed a little is drawn straight into it and only that area is shown.
        // Showing a part goes through the window system slower than a swap, which takes over for large changes.
        if (m_SubBuffer is not null && !WaitsForDisplay)
        {
            m_IsKeptWhole = false;
            if (m_SwapsToSettle == 0 && m_SwappedAt == m_Size && Area(changed) < LargeChange * Area(m_Whole))
            {
                // After a swap the back buffer holds whatever the driver left, while the window shows the last frame.
                PictureCalls.DrawIn(window, picture, m_IsBackKept ? changed : m_Whole, m_IsBackKept && isGroundHidden ? null : ground);

                // Outside the changed areas the back buffer holds what the window shows, so a box round some shows them too.
                Gather(changed, m_Shown);
                m_Drawn = Showing.Areas;
            }
            else
            {
                PictureCalls.Draw(window, picture, ground);
                m_Drawn = Showing.Swap;
            }
        }
        else if (KeptCanvas() is { } kept)
        {
            // A swap leaves the back buffer undefined, so the picture is kept off the screen and copied over whole.
            PictureCalls.DrawIn(kept, picture, m_IsKeptWhole ? changed : m_Whole, m_IsKeptWhole && isGroundHidden ? null : ground);
            m_IsKeptWhole = true;
            m_Kept!.Draw(window, 0, 0, m_Copy);
            m_Drawn = Showing.Swap;
        }
        else
        {
            // Without room for a kept picture every frame is drawn whole.
            PictureCalls.Draw(window, picture, ground);
            m_Drawn = Showing.Swap;
        }

        // Skia's flush hands its calls to the driver, whose threads start on them only at OpenGL's own; they fill the
        // frame in while the caller goes on to the next, and showing it waits for them.
        m_Graphics.Flush();
        m_GlFlush();

        // Pictures decoded for this frame are textures now, and need not be kept twice.
        SKGraphics.PurgeResourceCache();

        if (++m_FramesShown % FramesBetweenTidying == 0)
        {
            MemoryBudget.Tidy(m_Graphics);
        }
    }

    public void Show()
    {
        Showing drawn = m_Drawn;
        m_Drawn = Showing.Nothing;
        switch (drawn)
        {
            case Showing.Areas:
                ShowAreas();
                break;
            case Showing.Swap:
                Swap();
                break;
        }
    }

    /// <summary>A surface of the graphics card that is never shown, drawn through the window's own context.</summary>
    public SKSurface? MakeOffscreen(SKSizeI size) =>
        SKSurface.Create(m_Graphics, true, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));

    /// <summary>The picture as a texture of this context, made at once; null where that fails.</summary>
    public SKImage? ToCard(SKImage image) => image.ToTextureImage(m_Graphics, mipmapped: false);

    /// <summary>Whether frames are shown in step with the display, which only a swap does.</summary>
    public bool WaitsForDisplay { get; set; }

    /// <summary>Makes the context the calling thread's, or, with false, lets the calling thread go of it.</summary>
    public void UseOnThisThread(bool use) => SDL_GL_MakeCurrent(m_Window, use ? m_Context : null);

    private void ShowAreas()
    {
        if (m_SubBuffer!.BufferSize == m_Size)
        {
            for (int i = 0; i < m_Shown.Count; i++)
            {
                m_SubBuffer.Show(m_Shown[i], m_Size.Height);
            }

            m_IsBackKept = true;
        }
        else
        {
            // The window is being resized: the next frame is shown by a swap, whole.
            (m_IsBackKept, m_SwappedAt) = (false, default);
        }
    }

    private void Swap()
    {
        SDL_GL_SwapWindow(m_Window);
        m_IsBackKept = false;
        m_SwapsToSettle = Math.Max(0, m_SwapsToSettle - 1);

        // The driver sizes its own copy of the window at a swap, and an area shown before that would miss it.
        m_SwappedAt = m_Size;
    }

    /// <summary>
    /// The canvas of a picture that is kept from frame to frame, off the screen, made when first needed; null when the
    /// graphics card has no room for it.
    /// </summary>
    private SKCanvas? KeptCanvas()
    {
        if (m_KeptCanvas is null)
        {
            m_Kept = SKSurface.Create(m_Graphics, true, new SKImageInfo(m_Size.Width, m_Size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            m_KeptCanvas = m_Kept?.Canvas;
        }

        return m_KeptCanvas;
    }

    /// <summary>The areas, with those that lie close together joined into the box round them.</summary>
    private static void Gather(IReadOnlyList<SKRectI> areas, List<SKRectI> shown)
    {
        shown.Clear();
        for (int i = 0; i < areas.Count; i++)
        {
            shown.Add(areas[i]);
        }

        for (bool joined = true; joined;)
        {
            joined = false;
            for (int i = 0; i < shown.Count && !joined; i++)
            {
                for (int j = i + 1; j < shown.Count && !joined; j++)
                {
                    SKRectI box = SKRectI.Union(shown[i], shown[j]);
                    if (Area(box) <= Area(shown[i]) + Area(shown[j]) + ShowingCost)
                    {
                        (shown[i], joined) = (box, true);
                        shown.RemoveAt(j);
                    }
                }
            }
        }
    }

    private static long Area(SKRectI area) => (long)area.Width * area.Height;

    private static long Area(IReadOnlyList<SKRectI> areas)
    {
        long sum = 0;
        for (int i = 0; i < areas.Count; i++)
        {
            sum += (long)areas[i].Width * areas[i].Height;
        }

        return sum;
    }

    public void Dispose()
    {
        m_Copy.Dispose();
        m_Kept?.Dispose();
        m_Surface?.Dispose();
        m_Graphics.AbandonContext(releaseResources: true);
        m_Graphics.Dispose();
        SDL_GL_DestroyContext(m_Context);
    }

    private enum Showing
    {
        Nothing,
        Areas,
        Swap,
    }
}
