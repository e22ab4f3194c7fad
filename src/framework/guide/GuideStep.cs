/*
 * Starts and stops a step's commands as its triggers change. The base class reports the state of
 * the triggers to OnAllTriggerEvent, which starts the commands through ActiveSelf or stops them by
 * force. OnCommandFinish passes the end of the step to the guide, which records it and comes back
 * through Finish.
 */
namespace Norvex;

/// <summary>A step of a running tutorial. Its commands run for as long as its triggers are ready.</summary>
public sealed class GuideStep(int id) : GuideTriggerHandler
{
    private const string AnalyticsEvent = "Guide";

    private readonly int m_GuideStepID = id;
    private List<AbstractGuideCommand>? m_Commands;
    private bool m_IsActive;
    private Guide? m_Guide;

    public int stepID => m_GuideStepID;

    public Guide? guide
    {
        get => m_Guide;
        set => m_Guide = value;
    }

    /// <summary>
    /// A required id of 0 or less means no wait. If 12 is required, the guide's last finished step
    /// must be 12 or higher.
    /// </summary>
    private bool IsItsTurn =>
        TDGuideStepTable.GetData(m_GuideStepID) is not { requireStepId: > 0 and var required }
        || guide?.IsStepFinish(required) == true;

    /// <summary>Starts the commands; false when the row gives none.</summary>
    public bool ActiveSelf()
    {
        if (m_IsActive)
        {
            return true;
        }

        // Kept after a stop, so triggers that become ready again restart the same command objects.
        m_Commands ??= LoadCommands();
        if (m_Commands is null)
        {
            return false;
        }

        Log.i("#GuideStep Start:" + m_GuideStepID);
        DataAnalysisMgr.S.CustomEvent(AnalyticsEvent, $"Start_{m_GuideStepID}");
        // Set before the commands start: one may end the step at once, and Finish stops commands
        // only while this is true.
        m_IsActive = true;
        foreach (AbstractGuideCommand command in m_Commands)
        {
            command.guideStep = this;
            command.Start();
        }

        return true;
    }

    /// <summary>Stops the triggers and the commands. A step that is not active goes silently.</summary>
    public void Finish()
    {
        StopTrack();
        if (m_IsActive)
        {
            StopCommands(forceClean: false);
            DataAnalysisMgr.S.CustomEvent(AnalyticsEvent, $"Finish_{m_GuideStepID}");
            Log.i("#GuideStep Finish:" + m_GuideStepID);
        }
    }

    public void OnCommandFinish() => guide?.OnStepFinish(this, forceFinishAllSteps: false);

    protected override List<ITrigger>? GetTriggerArray() =>
        TDGuideStepTable.GetData(m_GuideStepID) is { } row ? LoadTrigger(row.trigger, row.commonParam) : null;

    protected override void OnAllTriggerEvent(bool ready)
    {
        // A step that is ready before its turn stays idle; the guide calls StartTrack again after
        // another step finishes, which repeats this check.
        if (ready && IsItsTurn)
        {
            ActiveSelf();
        }
        else if (!ready && m_IsActive)
        {
            StopCommands(forceClean: true);
        }
    }

    private List<AbstractGuideCommand>? LoadCommands() =>
        TDGuideStepTable.GetData(m_GuideStepID) is { } row
            ? GuideConfigParamProcess.LoadCommands(row.command, row.commonParam)
            : null;

    private void StopCommands(bool forceClean)
    {
        m_IsActive = false;
        m_Commands?.ForEach(command => command.Finish(forceClean));
    }
}
