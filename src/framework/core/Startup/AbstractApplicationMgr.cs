namespace Norvex;

/// <summary>Starts the application at its first frame, and puts pause, focus and quit on the event bus.</summary>
public abstract class AbstractApplicationMgr<T> : TMonoSingleton<T>
    where T : TMonoSingleton<T>, new()
{
    /// <summary>Raised every frame.</summary>
    public event Action? onApplicationUpdate;

    /// <summary>Raised late in every frame, before it is drawn, for tools that show something over the game.</summary>
    public event Action? onApplicationOnGUI;

    protected void StartApp()
    {
        I18Mgr.S.Init();
        InitThirdLibConfig();
        InitAppEnvironment();
        StartGame();
    }

    protected virtual void InitThirdLibConfig() { }

    protected virtual void InitAppEnvironment() { }

    protected virtual void StartGame() { }

    protected override void OnFirstFrame()
    {
        // The queue is a scene object, so it must exist before any other thread asks for it.
        ThreadMgr.S.Init();
        StartApp();
    }

    protected override void OnFrame() => onApplicationUpdate?.Invoke();

    protected override void OnLateFrame() => onApplicationOnGUI?.Invoke();

    protected override void OnPause(bool paused)
    {
        EngineEvents.OnApplicationPauseChange.Send(paused);
        EngineEvents.OnAfterApplicationPauseChange.Send(paused);
    }

    protected override void OnFocus(bool focused)
    {
        EngineEvents.OnApplicationFocusChange.Send(focused);
        EngineEvents.OnAfterApplicationFocusChange.Send(focused);
    }

    protected override void OnQuit()
    {
        // The hub's last report needs the timer service, which is out of reach once the flag is set.
        EngineLog.Guard(() => SceneObject.FindBehaviour<DataAnalysisMgr>()?.OnAppQuit());
        isApplicationQuit = true;
        EventSystem.S.Send(EngineEventID.OnApplicationQuit);
    }
}
