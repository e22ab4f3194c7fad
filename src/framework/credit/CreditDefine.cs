/*
 * Gives the credit layer one place for the strings and numbers that its managers, its records and
 * the server have to agree on. Some mission words also steer behaviour:
 * CreditMgr.OnCreditTaskRewardGet looks for them inside an id to decide whether CreditUtils puts a
 * stage before it. CREDIT_COINRANDOM_DAMPINGS is read by damping level, and the last entry serves
 * for higher levels, so a reward of 100 becomes 25 at level 2 and 6 at level 4 or beyond.
 * GetCodeText turns a numeric result code into its text, and its callers must be ready for null.
 */
namespace Norvex;

/// <summary>The credit layer's fixed ids, keys, numbers and messages.</summary>
public static class CreditDefine
{
    // Mission ids, as the server knows them. Those that end in an underscore are prefixes.
    public const string MISSION_INIT_COIN = "initial_coin";
    public const string MISSION_SIGN = "sign_";
    public const string MISSION_DAILY_DROPCOIN = "daily_dropcoin";
    public const string MISSION_DAILY_POPCOIN = "daily_popcoin";
    public const string MISSION_EGG = "egg";
    /// <summary>
    /// OnCreditTaskRewardGet looks for this text anywhere in an id, and a match keeps the id
    /// unstaged whatever the damping level.
    /// </summary>
    public const string MISSION_JACKPOT = "act_";
    public const string MISSION_JACKPOT_VIDEO_CHANCE = "act_chancevideo";
    /// <summary>
    /// Holds both "daily" and "act_", and the second wins: at damping level 2 this id is submitted
    /// as it stands, while daily_share goes out as stage3_daily_share.
    /// </summary>
    public const string MISSION_JACKPOT_CHANCE = "act_chancedaily";
    public const string MISSION_JACKPOT_COINBAG = "act_coinsbox";
    /// <summary>
    /// Has no "daily" in it, so a claim through OnCreditTaskRewardGet submits it without a stage.
    /// </summary>
    public const string MISSION_WHEEL_READPAG = "wheel_coin";
    public const string MISSION_DAILY_VIDEO = "daily_videoreward";
    public const string MISSION_DAILY_BONUS = "daily_bigbonus";
    public const string MISSION_DAILY_SHARE = "daily_share";
    public const string MISSION_DAILY_SPIN = "daily_roulette";
    public const string MISSION_LEVEL_PASS = "levelup_coin_old";
    public const string MISSION_COMBO = "combo_coin";
    public const string COMMON_MISSION_ID = "common_mission";

    // Other words of the server's.
    public const string MISSION_TYPE_GLOBAL = "global";
    /// <summary>
    /// Doubles as the search text that marks a mission id for staging, so changing it also changes
    /// which ids are sent with a stage.
    /// </summary>
    public const string MISSION_TYPE_DAILY = "daily";
    public const string CREDIT_COIN = "coin";
    public const string CREDIT_CASH = "cash";
    public const string SOCIAL_WECHAT = "wechat";
    public const string SOCIAL_FACEBOOK = "facebook";
    public const string WITHDRAW_SUFFIX = "draw_";
    public const string MOCK_APP_ID = "mock_appid";
    public const int RANKING_DEFAULT_COUNT = 50;

    // The jackpot activity.
    public const string DRAW_TYPE_PHONE = "phone";
    public const string DRAW_TYPE_TV = "tv";
    /// <summary>
    /// Stays below the 10 pieces of CreditJPPrizeData.PRICE: with that goal, RequestAward turns
    /// down a balance of exactly 9.8.
    /// </summary>
    public const double DRAW_PHONE_PIECE_MAX_NUM = 9.8;
    public const double DRAW_EXCHANGE_COIN_NUM = 3888.0;
    public const int DRAW_DAILY_SUPPLY_LIMIT_NUM = 8;
    public const int DRAW_START_DAY = 20;
    /// <summary>
    /// Smaller than the start day, so a plain test for start &lt;= day &lt;= end would match no day
    /// at all.
    /// </summary>
    public const int DRAW_END_DAY = 19;

    // Stored-settings keys.
    public const string SIGN_DAY_KEY = "Vezuzodar_StartDate";
    /// <summary>
    /// Changing the text of a stored key cuts the player off from whatever was saved under the old
    /// one.
    /// </summary>
    public const string ACT_PRIZEINFO_NAME = "act_prize_info_realname";
    public const string ACT_PRIZEINFO_ADDR = "act_prize_info_addr";
    public const string ACT_PRIZEINFO_PHONE = "act_prize_info_phonenum";
    public const string ACT_PRIZEINFO_COMMENT = "act_prize_info_comment";
    public const string USERID_TEMP_SAVE_KEY = "userid_temp_save_key";
    public const string WXID_TEMP_SAVE_KEY = "wxid_temp_save_key";

    // Keys of the creditConst table.
    public const string DAILY_DRAW_LIMIT = "DAILY_DRAW_LIMIT";
    /// <summary>
    /// The text of each key in this group repeats the constant's name and has to match the table's
    /// row, so rename both together.
    /// </summary>
    public const string DAILY_BREAK_DRAW_LIMIT = "DAILY_BREAK_DRAW_LIMIT";
    public const string DAILY_DROP_COUNT = "DAILY_DROP_COUNT";
    public const string DAILY_DROP_DELAY = "DAILY_DROP_DELAY";
    public const string DAILY_POP_COUNT = "DAILY_POP_COUNT";
    public const string GAS_DURATION = "GAS_DURATION";
    public const string DRAW_AD_COUNT = "DRAW_AD_COUNT";
    public const string TASK_DOUBLE_LIMIT_TIME = "TASK_DOUBLE_LIMIT_TIME";
    public const string DEFAULT_CURRENCY_RATIO = "DEFAULT_CURRENCY_RATIO";
    public const string INIT_GAS = "INIT_GAS";
    public const string INIT_COIN = "INIT_COIN";
    public const string FREE_GAS_RATIO = "FREE_GAS_RATIO";

    /// <summary>
    /// These four are compile-time constants: their values are copied into the code that uses them,
    /// so another assembly sees a change only after it is rebuilt.
    /// </summary>
    public const bool OPEN_EXCHANGE_FOR_CASH = true;
    public const bool OPEN_WORK = true;
    public const bool OPEN_BOOST = false;
    public const bool OPEN_WECHAT = true;

    public const string EVT_SHARE = "Credit_Share";

    /// <summary>The announcement that every account counts as already seen.</summary>
    public const string DEFAULT_ANNOUNCEMENT_ID = "202001131";

    // Texts of the result codes of the same names.
    public const string CODE_OK = "操作成功";
    /// <summary>
    /// Inside this class the bare name is the text, while the number is
    /// CreditResponseDataCode.CODE_ERR. A new code needs a text here and an arm in GetCodeText, or
    /// its lookup gives null.
    /// </summary>
    public const string CODE_ERR = "操作失败";
    public const string CODE_ERR_PARAM = "参数错误";
    public const string CODE_ERR_SIGN = "签名错误";
    public const string CODE_ERR_SERVER = "服务器错误";
    public const string CODE_MISSION_GLOBAL_COUNT = "这个任务奖励已经领取过啦";
    /// <summary>
    /// Says that today's claims are used up, unlike the text before it, which says that the reward
    /// was already claimed.
    /// </summary>
    public const string CODE_MISSION_DAILY_COUNT = "当前奖励超出每日领取次数上限";
    public const string CODE_MISSION_DAYS_INTERVAL = "超出最短天数间隔限制";
    public const string CODE_MISSION_MINUTES_INTERVAL = "超出最短分钟数间隔限制";
    public const string CODE_MISSION_DAILY_BONUS = "超出当日任务奖励限额";
    public const string CODE_MISSION_BONUS_MAX = "超出限额";
    public const string CODE_MULTIPLY_TWICE = "已经翻倍过了";
    public const string CODE_MULTIPLY_TIMEOUT = "已过可翻倍时间";
    public const string CODE_MULTIPLY_UNSUPPORTED = "奖励不支持翻倍";
    public const string CODE_MULTIPLY_TOO_BIG = "翻倍倍数异常";
    public const string CODE_MULTIPLY_ZERO_BONUS = "奖励为0,不可翻倍";

    // Texts of conditions that the client finds itself.
    public const string CODE_MISSION_SIGNED = "今天已经签过到啦,请勿重复签到";
    /// <summary>
    /// GetCodeText has no arm for the texts in this group, so whoever detects the condition has to
    /// show the text itself.
    /// </summary>
    public const string CODE_ACT_CHANCE_LOW_STOCKS = "活动太火爆啦！库存不足！敬请期待！";
    public const string CODE_MISSION_REQUEST_TIMEOUT = "网络请求超时，请重试";
    /// <summary>
    /// Asks the player to check the connection and restart the game, where the timeout text only
    /// asks for another try.
    /// </summary>
    public const string CODE_NETWORK_NOTREACHABLE = "网络异常，请检查当前网络连接，并重启游戏";

    /// <summary>The balances at which the next damping level starts, until the server sends its own.</summary>
    public static readonly IReadOnlyList<int> CREDIT_COIN_DAMPINGS = [350000, 500000, 650000, 800000, 900000];

    /// <summary>The share of a reward that is left at each damping level.</summary>
    public static readonly IReadOnlyList<float> CREDIT_COINRANDOM_DAMPINGS = [1f, 0.5f, 0.25f, 0.125f, 0.0625f];

    /// <summary>A broken egg's base amount at each damping level.</summary>
    public static readonly IReadOnlyList<int> CREDIT_BREAK_EGG_REWARD = [50, 40, 30, 20, 10];

    /// <summary>A result code's text, or null when it has none.</summary>
    public static string? GetCodeText(int code) => code switch
    {
        CreditResponseDataCode.CODE_OK => CODE_OK,
        CreditResponseDataCode.CODE_ERR => CODE_ERR,
        CreditResponseDataCode.CODE_ERR_PARAM => CODE_ERR_PARAM,
        CreditResponseDataCode.CODE_ERR_SIGN => CODE_ERR_SIGN,
        CreditResponseDataCode.CODE_ERR_SERVER => CODE_ERR_SERVER,
        CreditResponseDataCode.CODE_MISSION_GLOBAL_COUNT => CODE_MISSION_GLOBAL_COUNT,
        CreditResponseDataCode.CODE_MISSION_DAILY_COUNT => CODE_MISSION_DAILY_COUNT,
        CreditResponseDataCode.CODE_MISSION_DAYS_INTERVAL => CODE_MISSION_DAYS_INTERVAL,
        CreditResponseDataCode.CODE_MISSION_MINUTES_INTERVAL => CODE_MISSION_MINUTES_INTERVAL,
        CreditResponseDataCode.CODE_MISSION_DAILY_BONUS => CODE_MISSION_DAILY_BONUS,
        CreditResponseDataCode.CODE_MISSION_BONUS_MAX => CODE_MISSION_BONUS_MAX,
        CreditResponseDataCode.CODE_MULTIPLY_TWICE => CODE_MULTIPLY_TWICE,
        CreditResponseDataCode.CODE_MULTIPLY_TIMEOUT => CODE_MULTIPLY_TIMEOUT,
        CreditResponseDataCode.CODE_MULTIPLY_UNSUPPORTED => CODE_MULTIPLY_UNSUPPORTED,
        CreditResponseDataCode.CODE_MULTIPLY_TOO_BIG => CODE_MULTIPLY_TOO_BIG,
        CreditResponseDataCode.CODE_MULTIPLY_ZERO_BONUS => CODE_MULTIPLY_ZERO_BONUS,
        _ => null,
    };
}
