namespace Norvex;

/// <summary>A timed ability that an <see cref="AbstractSkillSystem"/> runs.</summary>
public interface ISkill
{
    /// <summary>The system's record of it; null unless it is running.</summary>
    SkillInfo? skillInfo { get; set; }

    AbstractSkillSystem? skillSystem { get; }

    ISkillReleaser? skillReleaser { get; }

    void DoSkillRelease(AbstractSkillSystem system, ISkillReleaser? releaser);

    void DoSkillRemove();

    void DoSkillUpdate(float deltaTime);
}

/// <summary>Whoever starts a skill, and is told when it begins and ends.</summary>
public interface ISkillReleaser
{
    void OnSkillRelease(ISkill skill);

    void OnSkillRemove(ISkill skill);
}

/// <summary>May veto the release of a skill.</summary>
public interface ISkillReleaseFilter
{
    int filterSort { get; }

    bool CheckSkillReleaseAble(ISkill skill, ISkillReleaser? releaser);
}
