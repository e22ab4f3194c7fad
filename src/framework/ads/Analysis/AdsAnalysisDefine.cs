/*
 * Names two sets of values for AdsAnalysisMgr: the first block is read and written through
 * StoredSettings, the second is only queried from TDRemoteConfigTable.
 */
namespace Norvex;

/// <summary>The keys under which interstitial pacing stores its counters and finds its remote values.</summary>
public static class AdsAnalysisDefine
{
    /// <summary>
    /// Renaming a stored key makes the next start read its default, so the count begins again.
    /// </summary>
    public const string PLAY_MINTIME = "Play_MinTime";
    public const string REWARD_SHOW_COUNT = "Reward_Show_Count";
    public const string INTER_SHOW_COUNT = "Inter_Show_Count";
    public const string GAME_PROCESS = "Game_Process";
    public const string INTER_INTERVAL = "Inter_Interval";
    /// <summary>
    /// Also serves as event name and label prefix: grade 7 is reported as "User_Grade7".
    /// </summary>
    public const string USER_GRADE = "User_Grade";
    public const string LAST_VIDEO_SHOW_TIME = "video_showtime";

    public const string TIME_WEIGHT = "playtime_weight";
    public const string REWARD_WEIGHT = "reward_weight";
    public const string INTER_WEIGHT = "inter_weight";
    public const string PROCESS_WEIGHT = "gameprocess_weight";
    public const string SHOW_INTER_TIME = "show_inter_time";
    public const string SEC_INTER_TIME = "secinter_time";
}
