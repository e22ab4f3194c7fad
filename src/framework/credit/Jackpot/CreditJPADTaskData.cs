using Norvex;

namespace Plumbrix.Game;

/// <summary>The task of watching videos: a chance for each, ten a day, with a pause between them.</summary>
public sealed class CreditJPADTaskData : CreditJPTaskData
{
    public override void SetInitValue()
    {
        base.SetInitValue();
        goal = FIXED_GOAL;
    }

    public override void BindConf()
    {
        hasChance = current < goal;
        if (hasChance)
        {
            EnsureHandler();
        }

        SetDataDirty();
    }

    public override bool GetReward()
    {
        SetDataDirty();
        if (current > goal)
        {
            hasChance = false;
            FloatMessage.S.ShowMsg("已到达每日最大上限，明天再来吧");
            return false;
        }

        completed = rewarded = false;
        EnsureHandler().DORunTime();
        Jackpot.AddDrawnCount(1);
        return true;
    }

    /// <summary>Each video completes the task by itself, so the count decides nothing here.</summary>
    public override void CheckProcess()
    {
    }

    /// <summary>Counts one video, whatever the trigger says.</summary>
    public override void AddCurrent(int count)
    {
        completed = true;
        SetCurrent(current + 1);
    }

    /// <summary>Starts a new day's ten videos.</summary>
    public void RenewForToday()
    {
        current = 0;
        BindConf();
    }

    /// <summary>Follows the server when it says that today's videos are all watched.</summary>
    public void UseUpToday() => SetCurrent(FIXED_GOAL);
}
