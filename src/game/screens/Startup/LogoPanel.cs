namespace Plumbrix.Game;

/// <summary>The first screen. It reports when it has been seen long enough; whoever opened it closes it.</summary>
public sealed partial class LogoPanel : AbstractPanel
{
    private readonly TimerSlot m_TimeID = new();

    [Authored] private float m_ShowTime = 1;

    private Action? m_Listener;

    protected override void OnPanelOpen(params object?[] args)
    {
        if (args is [Action listener, ..])
        {
            m_Listener = listener;
        }

        m_TimeID.StartReal(OnTimeUp, m_ShowTime);
    }

    private void OnTimeUp(int tick)
    {
        Action? listener = m_Listener;
        m_Listener = null;
        listener?.Invoke();
    }
}
