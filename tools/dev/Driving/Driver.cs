using System.Runtime.CompilerServices;
using Plumbrix.App;

namespace Plumbrix.Dev;

/// <summary>Runs the app on the headless host, frame by frame, and acts on it as a player would.</summary>
public partial class Driver : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    // Real time. Only work that hangs ever takes this long.
    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(90);

    private readonly DataFolder? m_Folder;

    /// <summary>Gets the app ready on that data folder, without starting the game.</summary>
    public Driver(string dataFolder, int seed = 0)
    {
        m_Folder = Plumbrix.App.DataFolder.Open(dataFolder);
        try
        {
            App = new GameApp(new HeadlessHost(m_Folder.FullPath, seed));
        }
        catch
        {
            m_Folder.Dispose();
            throw;
        }

        Mixer = Runtime.GetOrCreate<Mixer>();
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
            Step(FrameSeconds);
        }
    }

    /// <summary>Runs one frame of that length. A long one is the quick way to a timer on real time.</summary>
    public void Step(double seconds)
    {
        AwaitWork();
        RunFrame(seconds);
        AfterFrame();
    }

    /// <summary>Runs that many seconds of frames.</summary>
    public void Wait(double seconds) => Frame((int)Math.Ceiling((seconds / FrameSeconds) - 1e-3));

    /// <summary>Runs frames until the condition holds, and fails when it has not after that many seconds.</summary>
    public void WaitUntil(
        Func<bool> condition, double seconds = 20, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (double waited = 0; !condition(); waited += FrameSeconds)
        {
            if (waited > seconds)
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
        Host.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Runtime.Frame(seconds);
        Mixer.Skip(seconds);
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
}
