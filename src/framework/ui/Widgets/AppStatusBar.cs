using Dovrel;

namespace Norvex;

/// <summary>How the phone's status bar shares the screen with the game.</summary>
public enum StatusBarState
{
    Hidden,
    Visible,
    VisibleOverContent,
    TranslucentOverContent,
}

/// <summary>The phone's status bar.</summary>
public interface IStatusBar
{
    void SetDimmed(bool dimmed);

    void SetState(StatusBarState state);
}

/// <summary>Lets the status bar show over the game.</summary>
public class AppStatusBar : Behaviour
{
    [Authored] public bool statusBar;
    [Authored] public StatusBarState states = StatusBarState.TranslucentOverContent;

    private static IStatusBar Bar => Runtime.Current.Get<IStatusBar>();

    protected override void OnCreate()
    {
        statusBar = true;
        if (Platform.IsAndroid)
        {
            Bar.SetDimmed(false);
        }
    }

    protected override void OnFirstFrame() => Bar.SetState(states = StatusBarState.TranslucentOverContent);
}
