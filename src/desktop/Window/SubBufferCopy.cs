using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Plumbrix.Desktop;

/// <summary>
/// Shows parts of the back buffer in the window without a swap, where the window system offers that. The back
/// buffer then keeps its picture, and a frame that changed a little shows a little.
/// </summary>
internal sealed unsafe class SubBufferCopy
{
    private const string WindowSystem = "libX11.so.6";

    private readonly nint m_Display;
    private readonly ulong m_Drawable;
    private readonly delegate* unmanaged<nint, ulong, int, int, int, int, void> m_Copy;
    private readonly delegate* unmanaged<nint, ulong, ulong*, int*, int*, uint*, uint*, uint*, uint*, int> m_Geometry;

    private SubBufferCopy(
        nint display,
        ulong drawable,
        delegate* unmanaged<nint, ulong, int, int, int, int, void> copy,
        delegate* unmanaged<nint, ulong, ulong*, int*, int*, uint*, uint*, uint*, uint*, int> geometry)
    {
        m_Display = display;
        m_Drawable = drawable;
        m_Copy = copy;
        m_Geometry = geometry;
    }

    /// <summary>
    /// The size of the window as the window system has it, which the driver gives its back buffer. While a resize is
    /// on its way this differs from the size that the window's events told, and a copy measured against the one would
    /// land outside the other.
    /// </summary>
    public SkiaSharp.SKSizeI BufferSize
    {
        get
        {
            // One question to the window system answers both sides; it is asked in every frame that shows an area.
            ulong root;
            int x, y;
            uint width = 0, height = 0, border, depth;
            _ = m_Geometry(m_Display, m_Drawable, &root, &x, &y, &width, &height, &border, &depth);
            return new SkiaSharp.SKSizeI((int)width, (int)height);
        }
    }

    /// <summary>Null where the window system has no such call.</summary>
    public static SubBufferCopy? For(SDL_Window* window)
    {
        SDL_PropertiesID properties = SDL_GetWindowProperties(window);
        nint display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        long drawable = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        long screen = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        var extensions = (delegate* unmanaged<nint, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
        var copy = (delegate* unmanaged<nint, ulong, int, int, int, int, void>)SDL_GL_GetProcAddress("glXCopySubBufferMESA");
        if (display == 0 || drawable == 0 || extensions is null || copy is null || Geometry() is not { } geometry)
        {
            return null;
        }

        // Under GLX every name resolves to something, so only the list of extensions tells whether it is there.
        string names = new((sbyte*)extensions(display, (int)screen));
        return names.Split(' ').Contains("GLX_MESA_copy_sub_buffer") ? new SubBufferCopy(display, (ulong)drawable, copy, (delegate* unmanaged<nint, ulong, ulong*, int*, int*, uint*, uint*, uint*, uint*, int>)geometry) : null;
    }

    /// <summary>Shows an area, in pixels from the window's top left.</summary>
    public void Show(SkiaSharp.SKRectI area, int windowHeight) =>
        m_Copy(m_Display, m_Drawable, area.Left, windowHeight - area.Bottom, area.Width, area.Height);

    // The window system's library is loaded already, by the window that SDL opened on it.
    private static nint? Geometry() =>
        NativeLibrary.TryLoad(WindowSystem, out nint library) && NativeLibrary.TryGetExport(library, "XGetGeometry", out nint geometry)
            ? geometry
            : null;
}
