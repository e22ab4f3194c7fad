namespace Norvex;

/// <summary>The credit layer's events on the shared bus; the arguments, where there are any, are in brackets.</summary>
public enum CreditEventID
{
    Min = 4000000,
    OnCreditPtUpdate,

    /// <summary>[amount as decimal text]</summary>
    OnCreditAddGameToken,

    OnCreditAchievementChecked,

    /// <summary>[can be signed, day index]</summary>
    OnCreditSignChecked,

    /// <summary>[<see cref="CreditTaskType"/> or its name, optional count, optional type parameter]</summary>
    OnCreditTaskTrigger,

    /// <summary>[task recorder]</summary>
    OnCreditTaskChecked,

    /// <summary>[mission id]</summary>
    OnCreditTaskRewardGet,

    OnCreditTaskRewardVerified,

    /// <summary>[shown]</summary>
    OnCreditTaskRedPoint,

    /// <summary>[WeChat code or Facebook user id], or nothing after a failed login</summary>
    OnCreditUserWechatLogined,

    OnCreditUserInfoFetched,
    OnCreditWithdrawInfoFetched,

    /// <summary>[mission catalogue reply]</summary>
    OnCreditMissionInfoFetched,

    /// <summary>[mission submission payload]</summary>
    OnCreditMissionVerified,

    /// <summary>[multiply payload]</summary>
    OnCreditMissionDoubled,

    /// <summary>[completion count]</summary>
    OnCreditMissionCompletionQueried,

    OnCreditWithdrawProgressed,
    OnCreditExchangeProgressed,
    OnCreditDoSign,
    OnCreditInviteAward,

    /// <summary>[invitation records payload]</summary>
    OnCreditInviteInfoFetched,

    OnCreditSettingBack,
    OnCreditGetPropClosed,

    /// <summary>["Withdraw"]</summary>
    OnCreditRemoteConfFetched_Withdraw,

    OnCreditRemoteConfFetched_CoinDamp,
    OnCreditRemoteConfFetched_InviteNeed,
    OnCreditRemoteConfFetched_Act,
    OnCreditRemoteConfFetched_Common,
    OnCreditRemoteConfFetched_Ranking,
    OnCreditRemoteConfFetched_Version,
    OnCreditRemoteConfFetched_Entrance,
    OnCreditJackpotValueUpdate,

    /// <summary>[mission id, server record id]</summary>
    OnJackPotActDone,

    OnCreditDrawCountUpdate,
    OnActValueChanged,

    /// <summary>[jackpot item id]</summary>
    CreditRefreshDrawTestDatas,

    /// <summary>[mission id]: the submission timed out or the host could not be reached</summary>
    OnCreditRequestTimeout,

    OnDrawComplete,
    OnOfflineBack,

    /// <summary>[mission id]</summary>
    OnCreditLockChance,

    /// <summary>[mission id, <see cref="CreditMissionFailure"/>]: a submission ended without being verified</summary>
    OnCreditMissionFailed,
}
