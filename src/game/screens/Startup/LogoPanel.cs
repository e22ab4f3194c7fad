namespace Plumbrix.Game;

/// <summary>The first screen. It reports when it has been seen long enough; whoever opened it closes it.</summary>
public sealed partial class LogoPanel : AbstractPanel
{
    // It springs in over its first half second; after that, a long frame shows nothing of itself.
    private const float ArrivalTime = 0.6f;

    private readonly TimerSlot m_TimeID = new();

    [Authored] private float m_ShowTime = 1;

    private Action? m_Listener;
    private double m_OpenedAt;

    /// <summary>Whether the logo has sprung in and stands still, so that work done in a frame now is not seen.</summary>
    public bool IsStill => Time.Real >= m_OpenedAt + ArrivalTime;

    protected override void OnPanelOpen(params object?[] args)
    {
        if (args is [Action listener, ..])
        {
            m_Listener = listener;
        }

        m_OpenedAt = Time.Real;
        m_TimeID.StartReal(OnTimeUp, m_ShowTime);
    }

    private void OnTimeUp(int tick)
    {
        Action? listener = m_Listener;
        m_Listener = null;
        listener?.Invoke();
    }
}
