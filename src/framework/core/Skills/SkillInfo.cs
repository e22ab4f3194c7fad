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

    /// <summary>A serial number from 1; -1 while the record is idle.</summary>
    public int skillID { get; private set; } = -1;

    public SkillState skillState { get; set; }

    public ISkill? skill { get; set; }

    public bool cacheFlag { get; set; }

    public static SkillInfo Allocate()
    {
        var info = ObjectPool<SkillInfo>.S.Allocate();
        info.skillID = ++s_NextSkillID;
        return info;
    }

    public static void ResetSkillID() => s_NextSkillID = 0;

    public void OnCacheReset()
    {
        skillID = -1;
        skillState = SkillState.kUnInit;
    }

    public void Recycle2Cache() => ObjectPool<SkillInfo>.S.Recycle(this);
}
