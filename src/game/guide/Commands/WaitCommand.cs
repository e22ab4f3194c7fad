namespace Plumbrix.Game;

/// <summary>Ends the step after a stretch of real time, even if it is interrupted meanwhile. Parameter: seconds.</summary>
public sealed class WaitCommand : AbstractGuideCommand
{
    private float m_WaitTime;

    public override void SetParam(object?[] pv)
    {
        if (RequireParams(pv))
        {
            m_WaitTime = pv.NumberAt(0);
        }
    }

    protected override void OnStart() => Timer.S.Post2Really(_ => FinishStep(), m_WaitTime);
}
