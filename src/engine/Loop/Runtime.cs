namespace Norvex.Engine;

/// <summary>One run of the engine. Its host feeds it input and time, and tells it about the application's life.</summary>
public sealed partial class Runtime
{
    private static Runtime? s_Current;

    private readonly int m_MainThread = Environment.CurrentManagedThreadId;
    private int m_Suspensions;

    /// <summary>Begins a run on the calling thread and makes it the current one.</summary>
    public Runtime(IHost host)
    {
        Host = host;
        CurrentStage = Game = new Stage(this);
        Overlay = new Stage(this);
        s_Current = this;
    }

    /// <summary>The game was paused or resumed; its behaviours have been told.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>The run is ending; its behaviours have been told. The last chance to write anything.</summary>
    public event Action? Quitting;

    public static Runtime Current => s_Current ?? throw new InvalidOperationException("The engine is not running.");

    /// <summary>The current run, or null before the first.</summary>
    internal static Runtime? Running => s_Current;

    public IHost Host { get; }

    public Stage Game { get; }

    /// <summary>What the platform draws over the game: ads and dialogs. It goes on while the game is suspended.</summary>
    public Stage Overlay { get; }

    public InputState Input { get; } = new();

    public bool IsMainThread => Environment.CurrentManagedThreadId == m_MainThread;

    /// <summary>Whether something modal holds the game still: no hooks, physics, sound, input or game time.</summary>
    public bool IsSuspended => m_Suspensions > 0;

    /// <summary>Whether the application is minimised, and so runs no frames.</summary>
    public bool IsPaused { get; private set; }

    public bool HasFocus { get; private set; } = true;

    public bool HasQuit { get; private set; }

    internal Stage CurrentStage { get; set; }

    /// <summary>Runs one frame that lasts that long.</summary>
    public void Frame(double seconds)
    {
        if (IsPaused || HasQuit)
        {
            return;
        }

        // Settled before the overlay runs, so that the tap that closes an ad never reaches the game.
        bool gameRuns = !IsSuspended;
        Input.BeginFrame(modal: gameRuns ? null : Overlay);
        Overlay.Update(seconds);
        if (gameRuns)
        {
            Game.Update(seconds);
        }
        else
        {
            // As on a phone, the clock on the wall and the game's real time go on under an ad or a dialog.
            Game.Clock.PassRealTime(seconds);
        }

        Game.RunPhase(FramePhase.Draw);
        Overlay.RunPhase(FramePhase.Draw);
        Overlay.EndFrame();
        if (gameRuns)
        {
            Game.EndFrame();
        }
    }

    /// <summary>Runs an action at the start of the game's next frame. Any thread may call this.</summary>
    public void Post(Action action) => Game.Post(action);

    /// <summary>Suspends the game, from the next frame on, until the result is disposed.</summary>
    public IDisposable Suspend()
    {
        m_Suspensions++;
        return new Lease(() => m_Suspensions--);
    }

    /// <summary>The application was minimised or restored.</summary>
    public void SetPaused(bool paused)
    {
        if (paused != IsPaused && !HasQuit)
        {
            IsPaused = paused;
            Game.Broadcast(Hook.Pause, paused);
            PauseChanged?.Invoke(paused);
        }
    }

    /// <summary>The application gained or lost the keyboard.</summary>
    public void SetFocus(bool focused)
    {
        if (focused != HasFocus && !HasQuit)
        {
            HasFocus = focused;
            Game.Broadcast(Hook.Focus, focused);
        }
    }

    /// <summary>Ends the run, between frames. The game asks for this through <see cref="Application.Quit"/>.</summary>
    public void Quit()
    {
        if (HasQuit)
        {
            return;
        }

        HasQuit = true;
        Game.Broadcast(Hook.Quit);
        Overlay.Broadcast(Hook.Quit);
        foreach (Action listener in Delegate.EnumerateInvocationList(Quitting))
        {
            EngineLog.Guard(listener);
        }
    }
}
