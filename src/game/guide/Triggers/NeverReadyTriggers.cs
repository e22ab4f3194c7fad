namespace Plumbrix.Game;

/// <summary>Follows an event whose condition the game has no way to meet, so it holds its step back for good.</summary>
public abstract class AbstractNeverReadyTrigger(EventID eventID) : AbstractBusTrigger(eventID)
{
    public override bool isReady => false;

    protected override bool reportsAtStart => true;
}

/// <summary>Follows the experience.</summary>
public sealed class ExpMaxTrigger() : AbstractNeverReadyTrigger(EventID.UpdateExpGuide);

/// <summary>Follows the state of the tasks.</summary>
public sealed class TaskCompleteTrigger() : AbstractNeverReadyTrigger(EventID.TaskStateChanged);

/// <summary>Follows new tasks. Parameter: a task's id. It is not registered for the tables.</summary>
public sealed class TaskStartTrigger() : AbstractNeverReadyTrigger(EventID.OnTaskAdd)
{
    public int taskId { get; private set; }

    protected override bool reportsAtStart => false;

    public override void SetParam(object?[] pv) => taskId = Helper.String2Int(pv.TextAt(0));
}
