namespace Norvex;

/// <summary>
/// Runs skills until they stop or are removed. Every walk goes backwards, so skills may start and end others.
/// </summary>
public class AbstractSkillSystem
{
    private readonly List<ISkillReleaseFilter> m_SkillFilterList = [];
    private readonly List<SkillInfo> m_SkillInfoList = [];

    public bool isPause { get; set; }

    public void RegisterSkillFilter(ISkillReleaseFilter filter)
    {
        if (!m_SkillFilterList.Contains(filter))
        {
            m_SkillFilterList.Add(filter);
        }
    }

    public void UnRegisterSkillFilter(ISkillReleaseFilter filter) => m_SkillFilterList.Remove(filter);

    /// <summary>Starts the skill; false when it is already running or a filter vetoes it.</summary>
    public bool ReleaseSkill(ISkill? skill, ISkillReleaser? releaser)
    {
        if (skill?.skillInfo is not null)
        {
            Log.w("Skill Already Release.");
            return false;
        }

        if (skill is null || m_SkillFilterList.FindLast(f => !f.CheckSkillReleaseAble(skill, releaser)) is not null)
        {
            return false;
        }

        var info = SkillInfo.Allocate();
        info.skill = skill;
        skill.skillInfo = info;
        m_SkillInfoList.Add(info);
        skill.DoSkillRelease(this, releaser);
        return true;
    }

    /// <summary>Ends the skill at once; its record leaves the list at the next update.</summary>
    public void RemoveSkill(ISkill? skill) => MarkRemoved(skill?.skillInfo);

    public void RemoveAllSkill() => RemoveWhere(_ => true);

    public void RemoveSkillByReleaser(ISkillReleaser? releaser) =>
        RemoveWhere(skill => releaser is not null && skill.skillReleaser == releaser);

    public void Update(float time)
    {
        if (isPause)
        {
            return;
        }

        for (var i = m_SkillInfoList.Count - 1; i >= 0; i--)
        {
            var info = m_SkillInfoList[i];
            if (info is { skillState: not SkillState.kRemove, skill: { } skill })
            {
                skill.DoSkillUpdate(time);
                continue;
            }

            MarkRemoved(info);
            m_SkillInfoList.RemoveAt(i);
            info.Recycle2Cache();
        }
    }

    private static void MarkRemoved(SkillInfo? info)
    {
        if (info is null)
        {
            return;
        }

        // Unlinked before its hooks run, so a skill that stops itself in one of them isn't removed without end.
        var skill = info.skill;
        info.skillState = SkillState.kRemove;
        info.skill = null;
        if (skill is not null)
        {
            skill.DoSkillRemove();
            skill.skillInfo = null;
        }
    }

    private void RemoveWhere(Predicate<ISkill> matches)
    {
        for (var i = m_SkillInfoList.Count - 1; i >= 0; i--)
        {
            if (m_SkillInfoList[i].skill is { } skill && matches(skill))
            {
                MarkRemoved(m_SkillInfoList[i]);
            }
        }
    }
}
