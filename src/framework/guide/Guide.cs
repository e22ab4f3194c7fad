namespace Norvex;

/// <summary>A running tutorial. Once its triggers are ready it tracks all its remaining steps side by side.</summary>
public sealed class Guide(int id) : GuideTriggerHandler
{
    private readonly int m_GuideId = id;
    private List<GuideStep>? m_GuideSteps;
    private bool m_IsActive;
    private int m_LastFinishStepID;

    public int guideID => m_GuideId;

    /// <summary>Whether that step, or a later one, is finished.</summary>
    public bool IsStepFinish(int stepID) => m_LastFinishStepID >= stepID;

    /// <summary>Makes and tracks the steps after the saved key step; false when there are none.</summary>
    public bool ActiveSelf()
    {
        if (m_IsActive)
        {
            return true;
        }

        m_IsActive = true;
        if (m_GuideSteps is null)
        {
            m_LastFinishStepID = GuideMgr.S.GetGuideLastStep(m_GuideId);
            List<TDGuideStep> rows = TDGuideStepTable.GetDataAsGuideID(m_GuideId);
            foreach (TDGuideStep row in rows.Where(row => !IsStepFinish(row.id)))
            {
                AddStep(new GuideStep(row.id));
            }
        }

        if (m_GuideSteps is null)
        {
            return false;
        }

        Log.i("#Guide Start:" + m_GuideId);
        EngineEvents.OnGuideIdChange.Send(m_GuideId);
        TrackNextStep();
        return true;
    }

    public void AddStep(GuideStep step)
    {
        (m_GuideSteps ??= []).Add(step);
        step.guide = this;
    }

    /// <summary>Finishes the step and all before it, and the guide after its last step or when forced to.</summary>
    public void OnStepFinish(GuideStep step, bool forceFinishAllSteps)
    {
        if (!IsStepFinish(step.stepID))
        {
            m_LastFinishStepID = step.stepID;
            GuideMgr.S.FinishStep(step);
        }

        TDGuideStep? last = TDGuideStepTable.GetGuideLastStep(m_GuideId);
        if (!forceFinishAllSteps && last is not null && last.id != m_LastFinishStepID)
        {
            TrackNextStep();
            return;
        }

        ClearSelf();
        GuideMgr.S.FinishGuide(this);
        Log.i("#Guide Finish:" + m_GuideId);
    }

    protected override bool CheckNeedJump() =>
        TDGuideTable.GetData(m_GuideId) is not { } row
        || LoadTrigger(row.jumpTrigger, row.commonParam)?.TrueForAll(trigger => trigger.isReady) == true;

    protected override List<ITrigger>? GetTriggerArray() =>
        TDGuideTable.GetData(m_GuideId) is { } row ? LoadTrigger(row.trigger, row.commonParam) : null;

    protected override void OnAllTriggerEvent(bool ready)
    {
        if (ready)
        {
            ActiveSelf();
        }
    }

    // Any step can end the guide from inside this loop, which drops the list.
    private void TrackNextStep()
    {
        for (int i = 0; i < m_GuideSteps?.Count; i++)
        {
            GuideStep step = m_GuideSteps[i];
            if (IsStepFinish(step.stepID))
            {
                step.Finish();
            }
            else
            {
                step.StartTrack();
            }
        }
    }

    private void ClearSelf()
    {
        StopTrack();
        if (m_IsActive)
        {
            m_IsActive = false;
            m_GuideSteps?.ForEach(step => step.Finish());
            m_GuideSteps = null;
        }
    }
}
