using System.Runtime.CompilerServices;
using Plumbrix.App;

namespace Plumbrix.Dev;

/// <summary>Runs the app on the headless host, frame by frame, and acts on it as a player would.</summary>
public partial class Driver : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    // Time is counted in the engine clock's whole ticks, so that a wait of 75 s is 4500 frames and 75 s on every clock.
    private const long FrameTicks = StageClock.TicksPerSecond / 60;

    // Real time. Only work that hangs ever takes this long.
    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(90);

    private readonly DataFolder? m_Folder;
    private long m_Elapsed;
    private long m_FrameTicks;

    /// <summary>Gets the app ready on that data folder, without starting the game.</summary>
    public Driver(string dataFolder, int seed = 0, Vector2? screen = null)
    {
        m_Folder = Plumbrix.App.DataFolder.Open(dataFolder);
        try
        {
            App = new GameApp(new HeadlessHost(m_Folder.FullPath, seed) { ScreenSize = screen ?? Screen.StandardSize });
        }
        catch
        {
            m_Folder.Dispose();
            throw;
        }

        Mixer = Runtime.GetOrCreate<Mixer>();
        WebClient.Current.Stalls = IsStalled;
    }

    /// <summary>Drives an app that runs on another host, and stays its owner's.</summary>
    protected Driver(GameApp app)
    {
        App = app;
        Mixer = Runtime.GetOrCreate<Mixer>();
    }

    public HeadlessHost Host => (HeadlessHost)Runtime.Host;

    public GameApp App { get; }

    public Runtime Runtime => App.Runtime;

    public Mixer Mixer { get; }

    public string DataFolder => Runtime.Host.DataFolder;

    /// <summary>Runs frames. Before each, all background work is waited for, which makes a run repeatable.</summary>
    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Run(FrameTicks);
        }
    }

    /// <summary>Runs one frame of that length. A long one is the quick way to a timer on real time.</summary>
    public void Step(double seconds) => Run(StageClock.ToTicks(seconds));

    /// <summary>Runs exactly that many seconds of frames: whole ones, and a shorter last one for what is left.</summary>
    public void Wait(double seconds)
    {
        long ticks = Math.Max(0, StageClock.ToTicks(seconds));
        Frame((int)(ticks / FrameTicks));
        if (ticks % FrameTicks is > 0 and long rest)
        {
            Run(rest);
        }
    }

    /// <summary>Runs frames until the condition holds, and fails when it has not after that many seconds.</summary>
    public void WaitUntil(
        Func<bool> condition, double seconds = 20, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (long frames = 0; !condition(); frames++)
        {
            if (frames * FrameTicks > StageClock.ToTicks(seconds))
            {
                throw new DriverException($"Waited {seconds} s in vain for {what}.");
            }

            Frame();
        }
    }

    /// <summary>Sets the local wall clock, and the local server's with it.</summary>
    public void SetClock(DateTime local)
    {
        // A request already sent is answered at the time at which it was sent, whenever its thread gets to it.
        AwaitWork();
        Host.Clock.SetLocal(local);
    }

    /// <summary>Loses focus and pauses. Until <see cref="Restore"/>, waiting moves only the wall clock.</summary>
    public void Minimise()
    {
        Runtime.SetFocus(false);
        Runtime.SetPaused(true);
    }

    public void Restore()
    {
        Runtime.SetPaused(false);
        Runtime.SetFocus(true);
    }

    /// <summary>Closes the game as the window's close button does.</summary>
    public void Quit() => Runtime.Quit();

    public void Dispose()
    {
        if (m_Folder is not null)
        {
            App.Dispose();
            Host.Clock.Save();
            m_Folder.Dispose();
        }

        GC.SuppressFinalize(this);
    }

    protected virtual void RunFrame(double seconds)
    {
        Host.Clock.Advance(TimeSpan.FromTicks(WallTicks(m_Elapsed) - WallTicks(m_Elapsed - m_FrameTicks)));
        Runtime.Frame(seconds);
        Listen(m_Elapsed - m_FrameTicks, m_Elapsed);
        if (Host.IsQuitRequested)
        {
            Quit();
        }
    }

    protected virtual void AfterFrame()
    {
    }

    private void AwaitWork()
    {
        if (!Runtime.WaitForWork(s_Patience))
        {
            throw new DriverException("Background work did not end. A request that hangs must be marked as stalled.");
        }
    }

    // The wall clock counts whole tenths of a microsecond.
    private static long WallTicks(long ticks) => (long)(((Int128)ticks * TimeSpan.TicksPerSecond) / StageClock.TicksPerSecond);

    private void Run(long ticks)
    {
        AwaitWork();
        m_FrameTicks = ticks;
        m_Elapsed += ticks;
        RunFrame((double)ticks / StageClock.TicksPerSecond);
        AfterFrame();
    }
}
