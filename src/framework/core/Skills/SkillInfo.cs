namespace Norvex;

/// <summary>Where a skill's record stands.</summary>
public enum SkillState
{
    kUnInit = 0,
    kReleased = 1,
    kRunning = 2,
    kRemove = 4,
}

/// <summary>The pooled record of one running skill.</summary>
public sealed class SkillInfo : ICacheAble, ICacheType
{
    private static int s_NextSkillID;

    private int m_SkillID = -1;
    private SkillState m_SkillState;
    private ISkill? m_Skill;
    private bool m_CacheFlag;

    /// <summary>A serial number from 1; -1 while the record is idle.</summary>
    public int skillID => m_SkillID;

    public SkillState skillState { get => m_SkillState; set => m_SkillState = value; }

    public ISkill? skill { get => m_Skill; set => m_Skill = value; }

    public bool cacheFlag { get => m_CacheFlag; set => m_CacheFlag = value; }

    public static SkillInfo Allocate()
    {
        var info = ObjectPool<SkillInfo>.S.Allocate();
        info.m_SkillID = ++s_NextSkillID;
        return info;
    }

    public static void ResetSkillID() => s_NextSkillID = 0;

    public void OnCacheReset()
    {
        m_SkillID = -1;
        skillState = SkillState.kUnInit;
    }

    public void Recycle2Cache() => ObjectPool<SkillInfo>.S.Recycle(this);
}
