namespace Norvex;

/// <summary>Offers each press of the back key on the event bus. Two quick presses that nobody takes quit.</summary>
public sealed class KeyCodeTracker
{
    private const double QUIT_WINDOW_SECONDS = 2;

    private readonly KeyCodeEventInfo m_BackKeyDownInfo = new();
    private PressKeyRecord? m_CurPressKeyRecord;
    private Action? m_DefaultProcessListener;

    /// <summary>Sets what the first of the two presses does.</summary>
    public void SetDefaultProcessListener(Action? listener) => m_DefaultProcessListener = listener;

    /// <summary>For the owner to call late in every frame.</summary>
    public void RunLateFrame()
    {
        if (!Input.KeyWentDown(Key.Escape))
        {
            return;
        }

        m_BackKeyDownInfo.Reset();
        EngineEvents.BackKeyDown.Send(m_BackKeyDownInfo);
        if (m_BackKeyDownInfo.IsProcess())
        {
            return;
        }

        if (m_CurPressKeyRecord is not { } first)
        {
            m_CurPressKeyRecord = new PressKeyRecord(Time.Real);
            m_DefaultProcessListener?.Invoke();
            return;
        }

        m_CurPressKeyRecord = null;
        if (Time.Real - first.m_PressTime <= QUIT_WINDOW_SECONDS)
        {
            Application.Quit();
        }
    }

    private readonly record struct PressKeyRecord(double m_PressTime);
}
