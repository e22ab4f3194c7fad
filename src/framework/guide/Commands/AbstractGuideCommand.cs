namespace Norvex;

/// <summary>Something that a tutorial step does while it is active. It starts again each time the step does.</summary>
public abstract class AbstractGuideCommand : IGuideConfigurable
{
    private bool m_IsRunning;
    private GuideStep? m_GuideStep;

    public GuideStep? guideStep
    {
        get => m_GuideStep;
        set => m_GuideStep = value;
    }

    public virtual void SetParam(object?[] pv)
    {
    }

    public void Start()
    {
        if (!m_IsRunning)
        {
            m_IsRunning = true;
            OnStart();
        }
    }

    /// <param name="forceClean">True when the step is interrupted, false when it has ended.</param>
    public void Finish(bool forceClean)
    {
        if (m_IsRunning)
        {
            m_IsRunning = false;
            OnFinish(forceClean);
        }
    }

    /// <summary>Ends the whole step. By the time it returns, this command is finished and the next step runs.</summary>
    public void FinishStep() => guideStep?.OnCommandFinish();

    protected virtual void OnStart()
    {
    }

    protected virtual void OnFinish(bool forceClean)
    {
    }

    /// <summary>Whether there are any parameters; warns if not.</summary>
    protected bool RequireParams(object?[] pv)
    {
        if (pv.Length == 0)
        {
            Log.w(GetType().Name + " Init With Invalid Param.");
        }

        return pv.Length > 0;
    }
}
