namespace Plumbrix.Game;

/// <summary>Ready once its event has been sent since the trigger was last started.</summary>
public abstract class AbstractLatchTrigger(EventID eventID) : AbstractBusTrigger(eventID)
{
    private bool m_IsClose;

    public override bool isReady => m_IsClose;

    public override void Start(Action<bool, ITrigger>? listener)
    {
        m_IsClose = false;
        base.Start(listener);
    }

    protected override void OnWatchedEvent()
    {
        m_IsClose = true;
        ReportOnce();
    }
}

/// <summary>Ready once the tutorial's reward notice has closed.</summary>
public sealed class GuidePropertyCompleteTrigger() : AbstractLatchTrigger(EventID.OnGuidePropertyComplete);

/// <summary>Waits for an event that the game does not send at present.</summary>
public sealed class MoveEnableTrigger() : AbstractLatchTrigger(EventID.MoveTowerGuide);

/// <summary>Waits for an event that the game does not send at present. It is not registered for the tables.</summary>
public sealed class CheckBtnEnableTrigger() : AbstractLatchTrigger(EventID.UnLockPicBtn);
