namespace Norvex;

/// <summary>Base of the skills: it keeps the time and tells the releaser.</summary>
public abstract class AbstractSkill : ISkill
{
    private float m_RunTime;
    private SkillInfo? m_SkillInfo;
    private AbstractSkillSystem? m_SkillSystem;
    private ISkillReleaser? m_SkillReleaser;

    /// <summary>Seconds since the release.</summary>
    public float runTime => m_RunTime;

    public SkillInfo? skillInfo { get => m_SkillInfo; set => m_SkillInfo = value; }

    public AbstractSkillSystem? skillSystem => m_SkillSystem;

    public ISkillReleaser? skillReleaser => m_SkillReleaser;

    public virtual void DoSkillRelease(AbstractSkillSystem system, ISkillReleaser? releaser)
    {
        m_RunTime = 0;
        m_SkillSystem = system;
        m_SkillReleaser = releaser;
        OnSkillRelease();
        releaser?.OnSkillRelease(this);
    }

    public virtual void DoSkillUpdate(float deltaTime)
    {
        m_RunTime += deltaTime;
        OnSkillUpdate(deltaTime);
    }

    public virtual void DoSkillRemove()
    {
        OnSkillRemove();
        m_SkillReleaser?.OnSkillRemove(this);
        m_SkillReleaser = null;
        skillInfo = null;
        m_SkillSystem = null;
    }

    public void StopSelf() => m_SkillSystem?.RemoveSkill(this);

    protected virtual void OnSkillUpdate(float deltaTime) { }

    protected virtual void OnSkillRelease() { }

    protected virtual void OnSkillRemove() { }
}
