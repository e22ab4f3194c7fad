using System.Diagnostics;
using System.Runtime.InteropServices;
using Plumbrix.App;
using SkiaSharp;
using static SDL.SDL3;

namespace Plumbrix.Desktop;

/// <summary>The app in a window. <see cref="Play"/> paces it; <see cref="Frame"/> alone runs it flat out.</summary>
public sealed class DesktopGame : IDisposable
{
    private const string Title = "Plumbrix";

    private readonly Stack<IDisposable> m_Parts = new();
    private readonly GameWindow m_Window;
    private readonly DesktopHost m_Host;
    private readonly EventPump m_Events;
    private readonly SoundDevice m_Sound;
    private long? m_ProfileEnds;

    /// <summary>Opens the window and starts the game, or throws <see cref="StartupException"/>.</summary>
    public DesktopGame(string dataFolder)
    {
        NativeHeap.Tune();
        try
        {
            DataFolder folder = Own(DataFolder.Open(dataFolder));
            StartProfile.Begin(folder.FullPath);
            m_ProfileEnds = Environment.TickCount64 + (long)StartProfile.Length.TotalMilliseconds;
            m_Host = new DesktopHost(folder);
            Own(QuitOn(PosixSignal.SIGTERM));
            Own(QuitOn(PosixSignal.SIGINT));
            Own(QuitOn(PosixSignal.SIGHUP));

            // The window takes longest to open, and needs none of the rest: it opens on a thread of its own, which
            // shows the launch picture in it, while this one gets the game ready.
            Task<SKImage?> launch = LaunchScreen.Read(LaunchScreen.PicturePath);
            var display = new TaskCompletionSource();
            Task<GameWindow> opening = OpenWindow(launch, display);
            Task fonts = GameApp.ReadFontsAhead();
            try
            {
                App = Own(new GameApp(m_Host, readAhead: true));
                m_Host.UsesLocalServer = App.UsesLocalServer;
                Task.WaitAll(fonts, App.ReadingAhead);

                // Loading the scene runs no frame and draws nothing, so the window need not be there yet; but it logs,
                // and without a display that one line must be all that is told.
                if (Task.WaitAny(display.Task, opening) == 1)
                {
                    opening.GetAwaiter().GetResult();
                }

                App.StartGame();
                m_Window = m_Host.Window = opening.GetAwaiter().GetResult();
                m_Window.DrawOnThisThread();
            }
            catch
            {
                // They run in native code, which the process must not end in the middle of.
                Task.WaitAny(Task.WhenAll(fonts, launch, opening));
                if (opening.IsCompletedSuccessfully)
                {
                    m_Host.Window = opening.Result;
                    m_Host.Window.DrawOnThisThread();
                }

                // Without a window there is no game, whatever else went wrong.
                opening.GetAwaiter().GetResult();
                throw;
            }

            m_Window.Changes = App.Runtime.GetOrCreate<FrameChanges>();
            StageRenderer.MakeKeptSurface = m_Window.MakeOffscreen;
            m_Events = new EventPump(m_Window, App.Runtime);
            m_Sound = Own(new SoundDevice(App.Runtime.GetOrCreate<Mixer>()));
            WindowWarmUp.Start(App.Runtime, m_Window);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public GameApp App { get; }

    /// <summary>When the window first showed something, as a <see cref="Stopwatch"/> timestamp.</summary>
    public long FirstShown { get; private set; }

    /// <summary>The size of the window.</summary>
    public SKSizeI PixelSize => m_Window.PixelSize;

    /// <summary>The draw calls that the window's drawing has made of OpenGL so far.</summary>
    public static long GlDraws => GlDrawCounter.Draws;

    /// <summary>Runs frames at the game's rate until it is closed, or for that long.</summary>
    public void Play(TimeSpan? length = null)
    {
        var pacer = new FramePacer();
        long end = length is { } span ? Environment.TickCount64 + (long)span.TotalMilliseconds : long.MaxValue;
        while (!m_Host.IsQuitRequested && Environment.TickCount64 < end)
        {
            Frame(pacer.BeginFrame());
            m_Window.WaitsForDisplay = Application.VerticalSync;
            if (Screen.NeverSleep == SDL_ScreenSaverEnabled())
            {
                _ = Screen.NeverSleep ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
            }

            // With time to spare the frame is shown before the wait; a late one is shown while the next one runs.
            if (!pacer.IsBehind(Application.TargetFrameRate))
            {
                m_Window.Show();
            }

            pacer.WaitForNextFrame(Application.TargetFrameRate);
        }
    }

    /// <summary>
    /// Takes the window's events, runs one frame of that length, shows the one before it and hands this one to the
    /// graphics driver. Its threads fill its pixels in while the next frame runs, which then shows it, or
    /// <see cref="Show"/> does.
    /// </summary>
    public void Frame(double seconds)
    {
        if (m_ProfileEnds <= Environment.TickCount64)
        {
            m_ProfileEnds = null;
            _ = StartProfile.End();
        }

        m_Events.Pump();
        if (App.Runtime.IsPaused)
        {
            m_Window.Show();
            return;
        }

        m_Host.Surface = m_Window.BeginFrame();
        App.Runtime.Frame(seconds);
        m_Sound.Update(seconds);
        if (m_Host.Surface is not null)
        {
            m_Window.Present();
        }
    }

    /// <summary>Shows the last frame, if it is not shown yet, once its pixels are filled in.</summary>
    public void Show() => m_Window.Show();

    /// <summary>Quits the game, which saves its records, and closes the window.</summary>
    public void Dispose()
    {
        while (m_Parts.TryPop(out IDisposable? part))
        {
            part.Dispose();
        }

        // Last, since the game may still use it as it quits.
        m_Host?.Window?.Dispose();
        m_Host?.Window = null;
    }

    // On Linux a window's events come through the connection to the display, which any thread may read, so the window
    // can open on a thread of its own while this one gets the game ready. Elsewhere they reach only the thread that
    // made the window, which must then be the one that runs the frames.
    private Task<GameWindow> OpenWindow(Task<SKImage?> launch, TaskCompletionSource display)
    {
        GameWindow Open()
        {
            var window = new GameWindow(Title, display.SetResult);
            try
            {
                LaunchScreen.Show(window, launch, LaunchScreen.PicturePath);
                FirstShown = Stopwatch.GetTimestamp();
                window.DrawOnThisThread(false);
                return window;
            }
            catch
            {
                window.Dispose();
                throw;
            }
        }

        if (OperatingSystem.IsLinux())
        {
            return Task.Factory.StartNew(Open, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }

        try
        {
            return Task.FromResult(Open());
        }
        catch (Exception failure)
        {
            return Task.FromException<GameWindow>(failure);
        }
    }

    private PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        m_Host.RequestQuit();
    });

    private T Own<T>(T part)
        where T : IDisposable
    {
        m_Parts.Push(part);
        return part;
    }
}
