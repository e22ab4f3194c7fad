namespace Norvex;

/// <summary>Ready for good once it has heard an event. Parameters: full enumeration name, member name.</summary>
public sealed class EventTrigger() : AbstractBusTrigger(-1)
{
    private bool m_IsReady;

    public override bool isReady => m_IsReady;

    public override void SetParam(object?[] pv) => m_EventID = GuideEnums.ValueOf(pv.TextAt(0), pv.TextAt(1));

    protected override void OnWatchedEvent()
    {
        m_IsReady = true;
        Report();
    }
}
