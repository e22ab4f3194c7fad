using static Norvex.CreditHttpPortData;

namespace Norvex;

/// <summary>The credit events that carry a payload, each with the one way to send it and to read it.</summary>
public static class CreditEvents
{
    public static readonly BusEvent<string> OnCreditAddGameToken = new((int)CreditEventID.OnCreditAddGameToken);

    /// <summary>Whether today can be signed, and the day's index.</summary>
    public static readonly BusEvent<bool, int> OnCreditSignChecked = new((int)CreditEventID.OnCreditSignChecked);

    /// <summary>The task type that something happened for. Guides send the name, so CreditTaskTrigger reads it.</summary>
    public static readonly BusEvent<CreditTaskType> OnCreditTaskTrigger = new((int)CreditEventID.OnCreditTaskTrigger);

    public static readonly BusEvent<CreditTaskRecorder> OnCreditTaskChecked =
        new((int)CreditEventID.OnCreditTaskChecked);

    /// <summary>The mission whose reward is claimed.</summary>
    public static readonly BusEvent<string> OnCreditTaskRewardGet = new((int)CreditEventID.OnCreditTaskRewardGet);

    /// <summary>Whether the dot is shown.</summary>
    public static readonly BusEvent<bool> OnCreditTaskRedPoint = new((int)CreditEventID.OnCreditTaskRedPoint);

    /// <summary>The WeChat code or Facebook user id; a failed login sends the id with nothing.</summary>
    public static readonly BusEvent<string> OnCreditUserWechatLogined =
        new((int)CreditEventID.OnCreditUserWechatLogined);

    public static readonly BusEvent<Get_Mission_Info.DataReceive> OnCreditMissionInfoFetched =
        new((int)CreditEventID.OnCreditMissionInfoFetched);

    public static readonly BusEvent<Mission_Submit.SubData> OnCreditMissionVerified =
        new((int)CreditEventID.OnCreditMissionVerified);

    public static readonly BusEvent<Mission_Submit_Multi.SubData> OnCreditMissionDoubled =
        new((int)CreditEventID.OnCreditMissionDoubled);

    public static readonly BusEvent<int> OnCreditMissionCompletionQueried =
        new((int)CreditEventID.OnCreditMissionCompletionQueried);

    public static readonly BusEvent<Get_Invitation_Record.SubData> OnCreditInviteInfoFetched =
        new((int)CreditEventID.OnCreditInviteInfoFetched);

    /// <summary>The name of the remote configuration that arrived.</summary>
    public static readonly BusEvent<string> OnCreditRemoteConfFetched_Withdraw =
        new((int)CreditEventID.OnCreditRemoteConfFetched_Withdraw);

    /// <summary>The mission and the server's record of it.</summary>
    public static readonly BusEvent<string, string?> OnJackPotActDone = new((int)CreditEventID.OnJackPotActDone);

    /// <summary>The jackpot item whose test counts changed.</summary>
    public static readonly BusEvent<int> CreditRefreshDrawTestDatas =
        new((int)CreditEventID.CreditRefreshDrawTestDatas);

    /// <summary>The mission whose submission timed out or found no host.</summary>
    public static readonly BusEvent<string> OnCreditRequestTimeout = new((int)CreditEventID.OnCreditRequestTimeout);

    public static readonly BusEvent<string> OnCreditLockChance = new((int)CreditEventID.OnCreditLockChance);

    /// <summary>The mission, and why it ended without being verified.</summary>
    public static readonly BusEvent<string, CreditMissionFailure> OnCreditMissionFailed =
        new((int)CreditEventID.OnCreditMissionFailed);
}
