namespace Norvex;

/// <summary>Ends the step after a stretch of game time, counted afresh after an interruption. Parameter: seconds.</summary>
public sealed class DelayCommand : AbstractGuideCommand
{
    private readonly TimerSlot m_Timer = new();
    private float m_Delay;

    public override void SetParam(object?[] pv) => m_Delay = pv.NumberAt(0);

    protected override void OnStart() => m_Timer.StartScaled(_ => FinishStep(), m_Delay);

    protected override void OnFinish(bool forceClean) => m_Timer.Cancel();
}
