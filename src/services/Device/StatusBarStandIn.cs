namespace Plumbrix.Services;

/// <summary>A window has no status bar, so this only remembers what was asked for.</summary>
public sealed class StatusBarStandIn() : StandIn("statusbar"), IStatusBar
{
    public bool IsDimmed { get; private set; } = true;

    public StatusBarState State { get; private set; }

    public void SetDimmed(bool dimmed)
    {
        IsDimmed = dimmed;
        Record("dim", ("dimmed", dimmed));
    }

    public void SetState(StatusBarState state)
    {
        State = state;
        Record("state", ("state", state.ToString()));
    }
}
