namespace Norvex;

/// <summary>Watches a list of triggers, and is told each time whether all of them are ready.</summary>
public abstract class GuideTriggerHandler
{
    private List<ITrigger>? m_Trigger;
    private bool m_IsTracking;

    /// <summary>The triggers that a table's cell names; null when it gives none.</summary>
    public static List<ITrigger>? LoadTrigger(string? text, string? commonParam) =>
        GuideConfigParamProcess.LoadTriggers(text, commonParam);

    /// <summary>Starts watching, or checks again if it already does. False when there is nothing to watch.</summary>
    public bool StartTrack()
    {
        if (!m_IsTracking)
        {
            if (CheckNeedJump() || (m_Trigger ??= GetTriggerArray()) is not { } triggers)
            {
                return false;
            }

            // A trigger may report at once, and the handler may have run to its end before the next is started.
            m_IsTracking = true;
            foreach (ITrigger trigger in triggers.TakeWhile(_ => m_IsTracking))
            {
                trigger.Start((_, _) => CheckAllTriggerState());
            }
        }

        CheckAllTriggerState();
        return true;
    }

    public void StopTrack()
    {
        if (m_IsTracking)
        {
            m_IsTracking = false;
            m_Trigger?.ForEach(trigger => trigger.Stop());
        }
    }

    protected void CheckAllTriggerState()
    {
        if (m_IsTracking && m_Trigger is not null)
        {
            OnAllTriggerEvent(m_Trigger.TrueForAll(trigger => trigger.isReady));
        }
    }

    /// <summary>Whether to pass over the handler without tracking it.</summary>
    protected virtual bool CheckNeedJump() => false;

    protected abstract void OnAllTriggerEvent(bool ready);

    protected abstract List<ITrigger>? GetTriggerArray();
}
