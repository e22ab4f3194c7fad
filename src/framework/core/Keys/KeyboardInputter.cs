/*
 * Polls a list of key monitors on each late frame and turns a key's held state into begin,
 * processing and end callbacks. Each monitor remembers whether its key was down at its previous
 * poll. Disabling stops the polling but keeps that memory, so a key let go meanwhile gets its end
 * callback at the first poll after enabling.
 */
namespace Norvex;

/// <summary>Watches keys of the keyboard, the last registered first.</summary>
public sealed class KeyboardInputter : IInputter
{
    private readonly List<KeyCodeMonitor> m_MonitorList = [];
    private bool m_IsEnable = true;

    public bool isEnabled { get => m_IsEnable; set => m_IsEnable = value; }

    public void RegisterKeyCodeMonitor(Key code, Run? begin, Run? end, Run? press) =>
        AddKeyCodeMonitor(code, begin, end, press);

    public void AddKeyCodeMonitor(Key code, Run? begin, Run? end, Run? processing) =>
        m_MonitorList.Add(new KeyCodeMonitor(code, begin, end, processing));

    public void Release() => m_MonitorList.Clear();

    public void RunLateFrame()
    {
        // The upper bound is checked each time, since a callback may release the monitors.
        for (var i = m_MonitorList.Count - 1; isEnabled && i >= 0 && i < m_MonitorList.Count; i--)
        {
            m_MonitorList[i].Poll();
        }
    }

    private sealed class KeyCodeMonitor(Key code, Run? begin, Run? end, Run? processing)
    {
        private readonly Key m_KeyCode = code;
        private readonly Run? m_BeginDelegate = begin;
        private readonly Run? m_EndDelegate = end;
        private readonly Run? m_PrecessingDelegate = processing;
        private bool m_IsPrecessing;

        public void Poll()
        {
            // The new state is stored before the callback runs, so a begin callback that throws
            // isn't repeated while the key stays down. Polls of up, down, down, up give nothing,
            // begin, processing, end.
            var wasHeld = m_IsPrecessing;
            m_IsPrecessing = Input.IsKeyDown(m_KeyCode);
            var callback = (wasHeld, m_IsPrecessing) switch
            {
                (false, true) => m_BeginDelegate,
                (true, true) => m_PrecessingDelegate,
                (true, false) => m_EndDelegate,
                _ => null,
            };
            callback?.Invoke();
        }
    }
}
