/*
 * Gathers texts and numbers that the game shares, so that its code refers to one name instead of
 * repeating a literal. The values are compile-time constants, which lets them serve in attributes
 * and case labels. Another assembly that uses one carries the old value until it is rebuilt.
 */
namespace Plumbrix.Game;

/// <summary>The game's named constants.</summary>
public static class Define
{
    /// <summary>
    /// The text often differs from the constant's name, as here, so search for both when tracing a
    /// use.
    /// </summary>
    public const string SIGN_DAY_KEY = "Gameplay_StartDate";
    public const string HAS_RETENTION = "retention_flag_day1";
    public const int LONG_SCREEN_OFFSET_TOP = 60;
    public const int LONG_SCREEN_OFFSET_BOTTOM = 15;
    public const string START_GAME = "StartGaming";
    public const string BUZZ_STATE = "Buzz_State";
    public const string SHAKE_STATE = "Shake_State";
    public const string EVT_SHARE = "ShareGameLink";
    public const string SINGLR_TABLE = "SingleTable";

    /// <summary>
    /// Each placement has a text of its own; giving two the same text would make them impossible to
    /// tell apart.
    /// </summary>
    public const string AD_PLACEMENT_REWARD = "MainReward";
    public const string AD_PLACEMENT_INTER = "MainInter";
    public const string AD_PLACEMENT_LEVEL_MIXVIEW = "LevelMixView";
    public const string AD_PLACEMENT_INFO_MIXVIEW = "InfoMixView";
    public const string AD_PLACEMENT_FAIL_MIXVIEW = "FailMixView";
    public const string AD_PLACEMENT_RED_MIXVIEW = "RedMixView";
    public const string AD_PLACEMENT_FAKE_RED_MIXVIEW = "FakeRedMixView";
    public const string AD_PLACEMENT_FAKE_LEVEL_MIXVIEW = "FakeLevelMixView";
    public const string AD_PLACEMENT_ACT_MIXVIEW = "ActMixView";

    /// <summary>
    /// The attribute ties the text to an AudioClip asset, so the text and the asset's name must
    /// change together.
    /// </summary>
    [AssetName(typeof(AudioClip))] public const string SOUND_REWARD = "sound_reward";
    [AssetName(typeof(AudioClip))] public const string SOUND_COIN = "sound_coin";
    [AssetName(typeof(AudioClip))] public const string SOUND_TICK = "sound_tick";

    public const string MISSION_NEWCAR = "newcar_";
    /// <summary>
    /// Keep this no greater than MAX_DROP_COIN, or the range from 20 to 40 turns upside down.
    /// </summary>
    public const int MIN_DROP_COIN = 20;
    public const int MAX_DROP_COIN = 40;
    /// <summary>
    /// Counted in seconds: 240 is four minutes.
    /// </summary>
    public const int PLANT_SPEEDUP_SEC = 240;

    /// <summary>The experience that passes one chapter.</summary>
    public const int LEVEL_EXP = 2500;
}
