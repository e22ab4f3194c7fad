using Plumbrix.App;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Plumbrix.Desktop;

/// <summary>The native window: resizable, letterboxed and drawn at its real pixel density.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const float ShareOfDisplay = 0.9f;
    private const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private static readonly SKColor s_Bars = new(0x0D, 0x08, 0x24);
    private static readonly SKPaint s_BarsPaint = new() { Color = s_Bars };

    private readonly SDL_Window* m_Window;
    private readonly IWindowSurface m_Surface;
    private readonly SKPictureRecorder m_Recorder = new();
    private readonly List<SKRectI> m_Areas = [];
    private SKCanvas? m_Shown;
    private SKCanvas? m_Recording;
    private SKSizeI m_ShownSize;

    /// <summary>Opens the window; throws <see cref="StartupException"/> when there is no display.</summary>
    /// <param name="displayFound">Called once there is a display, before the window opens on it, which takes longer.</param>
    public GameWindow(string title, Action? displayFound = null)
    {
        StartVideo(title);
        displayFound?.Invoke();
        SKSizeI size = StartingSize();
        GlSurface.RequestFramebuffer();
        m_Window = SDL_CreateWindow(title, size.Width, size.Height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        IWindowSurface? surface = m_Window is null ? null : GlSurface.TryCreate(m_Window);
        if (surface is null)
        {
            SDL_DestroyWindow(m_Window);
            m_Window = SDL_CreateWindow(title, size.Width, size.Height, Flags);
            surface = m_Window is not null
                ? new RasterSurface(m_Window)
                : throw new StartupException($"Cannot open a window: {SDL_GetError()}");
        }

        m_Surface = surface;
        SDL_SetWindowMinimumSize(m_Window, Screen.Width / 4, Screen.Height / 4);
        WindowIcon.Apply(m_Window);
        SDL_ShowWindow(m_Window);
    }

    /// <summary>Whether showing a frame waits for the display's refresh.</summary>
    public bool WaitsForDisplay
    {
        get;
        set
        {
            if (value != field && m_Surface is GlSurface gl)
            {
                SDL_GL_SetSwapInterval(value ? 1 : 0);
                gl.WaitsForDisplay = value;
            }

            field = value;
        }
    }

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(m_Window, &width, &height);
            return new SKSizeI(width, height);
        }
    }

    /// <summary>The size in the units of mouse positions, which on a dense display are larger than pixels.</summary>
    private SKSizeI Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(m_Window, &width, &height);
            return new SKSizeI(width, height);
        }
    }

    /// <summary>Where the drawing notes what changed from frame to frame; without it, every frame is drawn whole.</summary>
    public FrameChanges Changes { get; set; } = new();

    /// <summary>
    /// A canvas on which the screen runs from (0, 0) to (720, 1280), or null when there is none. What is drawn on it is
    /// recorded, and reaches the window in <see cref="Present"/>, as far as it changed, on a cleared ground where the
    /// drawing does not hide it.
    /// </summary>
    public SKCanvas? BeginFrame()
    {
        SKSizeI pixels = PixelSize;
        if (m_Surface.BeginFrame(pixels) is not { } shown)
        {
            return null;
        }

        if (shown != m_Shown || pixels != m_ShownSize)
        {
            (m_Shown, m_ShownSize) = (shown, pixels);
            Changes.Invalidate();
        }

        Changes.BeginFrame();
        SKRect box = Letterbox.Fit(pixels);
        SKCanvas canvas = m_Recording = PictureCalls.Begin(m_Recorder, SKRect.Create(pixels), m_Recording);

        // The window is cleared when the picture is shown, and a part of it only where the game's ground does not hide it.
        DrawBars(canvas, pixels, box);
        canvas.Save();
        canvas.ClipRect(box);
        canvas.Translate(box.Left, box.Top);
        canvas.Scale(box.Width / Screen.Width, box.Height / Screen.Height);
        return canvas;
    }

    /// <summary>
    /// Draws again what changed since the last frame, which the window shows once the next frame has run, or at
    /// <see cref="Show"/>; the frame before is shown first. When nothing changed, the window keeps its picture.
    /// </summary>
    public void Present()
    {
        nint picture = PictureCalls.End(m_Recorder);
        try
        {
            Show(picture);
        }
        finally
        {
            PictureCalls.Release(picture);
        }
    }

    /// <summary>
    /// Shows the frame drawn last, if it is not shown yet, once the graphics driver has filled it in. Call it before
    /// anything looks at the window, or before waiting.
    /// </summary>
    public void Show() => m_Surface.Show();

    /// <summary>
    /// A surface like the one that frames are drawn on, which is never shown, or null when drawing needs no graphics
    /// card. What is drawn on it runs through the same driver as the window's frames.
    /// </summary>
    public SKSurface? MakeOffscreen(SKSizeI size) => (m_Surface as GlSurface)?.MakeOffscreen(size);

    /// <summary>
    /// Moves the window's drawing to the calling thread, from the one that opened it, which let go of it with false.
    /// One thread at a time draws.
    /// </summary>
    public void DrawOnThisThread(bool draw = true) => (m_Surface as GlSurface)?.UseOnThisThread(draw);

    /// <summary>Whether frames are drawn on a graphics card, which can then hold pictures for them.</summary>
    public bool DrawsOnCard => m_Surface is GlSurface;

    /// <summary>The picture held on the graphics card that draws the frames, or null when drawing needs none.</summary>
    public SKImage? ToCard(SKImage image) => (m_Surface as GlSurface)?.ToCard(image);

    /// <summary>Has the next frame drawn whole, as when the system has lost what the window showed.</summary>
    public void Invalidate() => Changes.Invalidate();

    public void Dispose()
    {
        if (Texture.Upload?.Target == this)
        {
            Texture.Upload = null;
        }

        m_Recorder.Dispose();
        m_Surface.Dispose();
        SDL_DestroyWindow(m_Window);
        SDL_Quit();
    }

    /// <summary>The screen point under a mouse position.</summary>
    public Vector2 ToScreen(float x, float y) => Letterbox.ToScreen(Size, x, y);

    /// <summary>Turns text entry on, with an input method's suggestions beside the field, or off.</summary>
    public void SetTextEntry(Rect? field)
    {
        if (field is not { } area)
        {
            SDL_StopTextInput(m_Window);
            return;
        }

        SKRectI box = SKRectI.Round(Letterbox.ToWindow(Size, area));
        var target = new SDL_Rect { x = box.Left, y = box.Top, w = box.Width, h = box.Height };
        SDL_SetTextInputArea(m_Window, &target, 0);
        SDL_StartTextInput(m_Window);
    }

    private static void StartVideo(string title)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // With no display SDL falls back on drivers that show nothing, where the game would run unseen.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            SDL_Quit();
            throw new StartupException("There is no display to open a window on.");
        }
    }

    private static SKSizeI StartingSize()
    {
        SDL_DisplayID display = SDL_GetPrimaryDisplay();
        float scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
        {
            scale = Math.Min(scale, ShareOfDisplay * Math.Min((float)room.w / Screen.Width, (float)room.h / Screen.Height));
        }

        return new SKSizeI((int)(Screen.Width * scale), (int)(Screen.Height * scale));
    }

    /// <summary>The bands either side of the letterboxed screen, which the game does not draw on.</summary>
    private static void DrawBars(SKCanvas canvas, SKSizeI pixels, SKRect box)
    {
        if (box.Left > 0f)
        {
            canvas.DrawRect(SKRect.Create(box.Left, pixels.Height), s_BarsPaint);
        }

        if (box.Right < pixels.Width)
        {
            canvas.DrawRect(new SKRect(box.Right, 0f, pixels.Width, pixels.Height), s_BarsPaint);
        }

        if (box.Top > 0f)
        {
            canvas.DrawRect(new SKRect(box.Left, 0f, box.Right, box.Top), s_BarsPaint);
        }

        if (box.Bottom < pixels.Height)
        {
            canvas.DrawRect(new SKRect(box.Left, box.Bottom, box.Right, pixels.Height), s_BarsPaint);
        }
    }

    private void Show(nint picture)
    {
        Changes.Take(m_Areas, SKRectI.Create(m_ShownSize));
        if (m_Areas.Count > 0 && m_Shown is not null)
        {
            m_Surface.Draw(picture, m_Areas, s_Bars, Changes.HidesGround);
        }
        else
        {
            m_Surface.Show();
        }
    }
}
