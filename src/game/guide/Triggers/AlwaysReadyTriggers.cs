namespace Plumbrix.Game;

/// <summary>Always ready. The first sending of its event has the other triggers of its list checked again.</summary>
public abstract class AbstractAlwaysReadyTrigger(EventID eventID) : AbstractBusTrigger(eventID)
{
    public override bool isReady => true;

    protected override void OnWatchedEvent() => ReportOnce();
}

/// <summary>Reports a change of the wheel's chances.</summary>
public sealed class ChanceAddTrigger() : AbstractAlwaysReadyTrigger(EventID.WheelChanceChanged);

/// <summary>Reports that a coin was made.</summary>
public sealed class HarvestTrigger() : AbstractAlwaysReadyTrigger(EventID.OnCoinGened);

/// <summary>Reports, a moment later, that a slot was emptied.</summary>
public sealed class EmptySlotTrigger() : AbstractAlwaysReadyTrigger(EventID.OnGuideSlotEmpty)
{
    private const float ReportDelay = 0.5f;

    protected override void OnWatchedEvent() => GameplayMgr.S.CallWithDelay(ReportOnce, ReportDelay);
}
