namespace Norvex;

/// <summary>A trigger that reports each time one event is sent on the global bus.</summary>
public abstract class AbstractBusTrigger(IConvertible eventID) : ITrigger
{
    /// <summary>The event to listen for. It must not change while the trigger is started.</summary>
    protected int m_EventID = eventID.ToInt32(null);

    private Action<bool, ITrigger>? m_Listener;

    public abstract bool isReady { get; }

    /// <summary>Whether it also reports once when it is started.</summary>
    protected virtual bool reportsAtStart => false;

    public virtual void SetParam(object?[] pv)
    {
    }

    public virtual void Start(Action<bool, ITrigger>? listener)
    {
        m_Listener = listener;
        EventSystem.S.Register(m_EventID, OnBusEvent);
        if (reportsAtStart)
        {
            Report();
        }
    }

    public void Stop()
    {
        m_Listener = null;
        EventSystem.S.UnRegister(m_EventID, OnBusEvent);
    }

    protected virtual void OnWatchedEvent() => Report();

    protected void Report() => m_Listener?.Invoke(isReady, this);

    /// <summary>Reports, and then stays silent until the next start.</summary>
    protected void ReportOnce()
    {
        var listener = m_Listener;
        m_Listener = null;
        listener?.Invoke(isReady, this);
    }

    private void OnBusEvent(int key, params object[] args) => OnWatchedEvent();
}
