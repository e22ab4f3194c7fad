namespace Norvex;

/// <summary>The credit server's result codes; <see cref="CreditDefine"/> has their texts.</summary>
public static class CreditResponseDataCode
{
    public const int CODE_OK = 0;
    public const int CODE_ERR = -1;
    public const int CODE_ERR_PARAM = -2;
    public const int CODE_ERR_SIGN = -3;
    public const int CODE_ERR_SERVER = -4;
    public const int CODE_MISSION_GLOBAL_COUNT = -7;
    public const int CODE_MISSION_DAILY_COUNT = -8;
    public const int CODE_MISSION_DAYS_INTERVAL = -9;
    public const int CODE_MISSION_MINUTES_INTERVAL = -10;
    public const int CODE_MISSION_DAILY_BONUS = -11;
    public const int CODE_MISSION_BONUS_MAX = -12;
    public const int CODE_MULTIPLY_TWICE = -13;
    public const int CODE_MULTIPLY_TIMEOUT = -14;
    public const int CODE_MULTIPLY_UNSUPPORTED = -15;
    public const int CODE_MULTIPLY_TOO_BIG = -16;
    public const int CODE_MULTIPLY_ZERO_BONUS = -17;
    public const int CODE_WECHAT_ALREADY_BOUND = -18;
    public const int CODE_USER_BOUND_OTHER_WECHAT = -19;
    public const int CODE_UNSUPPORTED_SNS_TYPE = -20;
    public const int CODE_CLIENT_OUTDATED = -21;
}
