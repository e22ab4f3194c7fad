using Norvex;

namespace Plumbrix.Game;

/// <summary>The task of inviting a friend, worth two phone pieces once.</summary>
public sealed class CreditJPInviteTaskData : CreditJPTaskData
{
    private const int PIECES = 2;

    public override void SetInitValue()
    {
        base.SetInitValue();
        goal = FIXED_GOAL;
    }

    public override bool GetReward()
    {
        if (!completed)
        {
            return false;
        }

        rewarded = true;
        SetDataDirty();
        return Jackpot.AddPhoneChips(PIECES);
    }

    /// <summary>Only the server's invitation records complete this task.</summary>
    public override void CheckProcess()
    {
    }
}
