/*
 * Names the outcomes of a credit request and gives the text for each. A Refusal carries a code out
 * of an endpoint, and CreditApi turns it into the reply. The numbers are part of what clients
 * receive, so they must stay as they are.
 */
namespace Plumbrix.Server;

/// <summary>The result codes of the credit API.</summary>
internal enum ResultCode
{
    Ok = 0,
    /// <summary>
    /// Has no arm of its own in Text and gets the default one.
    /// </summary>
    Failed = -1,
    BadParameter = -2,
    BadSignature = -3,
    ServerError = -4,
    /// <summary>
    /// Covers both a mission whose lifetime limit is used up and a player who already has an
    /// inviter.
    /// </summary>
    AlreadyTaken = -7,
    DailyLimit = -8,
    BonusMax = -12,
    MultipliedTwice = -13,
    MultiplyUnsupported = -15,
    BadMultiple = -16,
    ZeroBonus = -17,
    IdentityTaken = -18,
    BoundToAnother = -19,
    UnknownNetwork = -20,
    ClientOutdated = -21,
}

internal static class ResultCodeTexts
{
    public static string Text(this ResultCode code) => code switch
    {
        ResultCode.Ok => "操作成功",
        ResultCode.BadParameter => "参数错误",
        ResultCode.BadSignature => "签名错误",
        ResultCode.ServerError => "服务器错误",
        ResultCode.AlreadyTaken => "这个任务奖励已经领取过啦",
        ResultCode.DailyLimit => "当前奖励超出每日领取次数上限",
        ResultCode.BonusMax => "超出限额",
        ResultCode.MultipliedTwice => "已经翻倍过了",
        ResultCode.MultiplyUnsupported => "奖励不支持翻倍",
        ResultCode.BadMultiple => "翻倍倍数异常",
        ResultCode.ZeroBonus => "奖励为0,不可翻倍",
        ResultCode.IdentityTaken => "That sign-in belongs to another account.",
        ResultCode.BoundToAnother => "This account already has another sign-in.",
        ResultCode.UnknownNetwork => "That kind of sign-in is not supported.",
        ResultCode.ClientOutdated => "Please update the game.",
        _ => "操作失败",
    };
}
