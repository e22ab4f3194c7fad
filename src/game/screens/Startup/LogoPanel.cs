namespace Plumbrix.Game;

/// <summary>The first screen. It reports when it has been seen long enough; whoever opened it closes it.</summary>
public sealed class LogoPanel : AbstractPanel
{
    [Authored] private float m_ShowTime = 1;

    private Action? m_Listener;
    private int m_TimeID;

    protected override void OnPanelOpen(params object?[] args)
    {
        if (args is [Action listener, ..])
        {
            m_Listener = listener;
        }

        Timer.S.Cancel(m_TimeID);
        m_TimeID = Timer.S.Post2Really(OnTimeUp, m_ShowTime);
    }

    private void OnTimeUp(int tick)
    {
        Action? listener = m_Listener;
        (m_TimeID, m_Listener) = (-1, null);
        listener?.Invoke();
    }
}
