namespace Norvex;

/// <summary>What a task counts; a task trigger names one of these.</summary>
public enum CreditTaskType
{
    None = 4500000,
    CheckAdShow,
    CheckPlayTime,
    CheckDrawCount,
    CheckPlayCount,
    CheckBuyCount,
    CheckMaxLvlUp,
    CheckMaxLvlAchieve,
    CheckSign,
    CheckInvite,
    CheckActAdShow,
}
