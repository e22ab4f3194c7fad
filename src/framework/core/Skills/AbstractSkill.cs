namespace Norvex;

/// <summary>Base of the skills: it keeps the time and tells the releaser.</summary>
public abstract class AbstractSkill : ISkill
{
    /// <summary>Seconds since the release.</summary>
    public float runTime { get; private set; }

    public SkillInfo? skillInfo { get; set; }

    public AbstractSkillSystem? skillSystem { get; private set; }

    public ISkillReleaser? skillReleaser { get; private set; }

    public virtual void DoSkillRelease(AbstractSkillSystem system, ISkillReleaser? releaser)
    {
        runTime = 0;
        skillSystem = system;
        skillReleaser = releaser;
        OnSkillRelease();
        releaser?.OnSkillRelease(this);
    }

    public virtual void DoSkillUpdate(float deltaTime)
    {
        runTime += deltaTime;
        OnSkillUpdate(deltaTime);
    }

    public virtual void DoSkillRemove()
    {
        OnSkillRemove();
        skillReleaser?.OnSkillRemove(this);
        skillReleaser = null;
        skillInfo = null;
        skillSystem = null;
    }

    public void StopSelf() => skillSystem?.RemoveSkill(this);

    protected virtual void OnSkillUpdate(float deltaTime) { }

    protected virtual void OnSkillRelease() { }

    protected virtual void OnSkillRemove() { }
}
