/*
 * Holds the strings under which events and their parameters are reported; the same class also
 * numbers the ad networks. DataAnalysisMgr passes these names on to its adapters unchanged. Some
 * of them double as keys in the stored settings, alone or with a number appended. Changing such a
 * name therefore also cuts an installed game off from its stored counter or sent mark, so that
 * counts start over and once-only events go out again.
 */
namespace Norvex;

/// <summary>The names of analytics events and parameters. Dashboards are keyed by them, so they never change.</summary>
public static partial class DataAnalysisDefine
{
    /// <summary>
    /// A storage key: InitDataAnalysisEnv writes the date and time here when it finds no install
    /// date. The install days are counted from another key, which holds the date alone.
    /// </summary>
    public const string FIRST_INSTALL_TIME = "game_first_install_time_9999";
    public const string HAS_RETENTION = "retention_flag_day1";
    public const string DAY1_RETENTION = "day1_retention";

    public const string EVENTID_STARTLEVEL = "Event_StartLevel";
    public const string EVENTID_OVERLEVEL = "Event_OverLevel";
    public const string EVENTID_DYING = "Event_Dying";
    public const string EVENTID_REVIVE = "Event_ReviveLevel";
    public const string LEVELID_BEGIN = "Level_Begin";
    public const string LEVELID_OVER = "Level_Over";
    public const string LEVELID_SCORE = "Level_Score";
    public const string CHALLENGE_LEVENT = "Level_Challenge";

    public const string SHARE_POSTCARD = "Share2Social";
    public const string PURCHASE_REQUEST = "PurchaseRequest";
    public const string PURCHASE_FAILED = "PurchaseFailed";
    public const string PURCHASE_SUCCESS = "PurchaseSuccess";
    public const string PURCHASE_CANCEL = "PurchaseCancel";
    public const string PURCHASE_PRODUCT_FAILED = "ProductRequestFailed";
    public const string CROSS_EXT = "CrossExt";

    public const string SHOW_INTERSTITIAL = "ShowInterstitial";
    public const string SHOW_REWARD_VIDEO = "ShowRewardedVideo";
    public const string REWARD_VIDEO_STATE = "RewardVideoState";
    public const string INTERSTITIAL_STATE = "InterstitialState";
    public const string REWARD_VIDEO_IPU = "IPU_RewardVideo";
    public const string INTERSTITIAL_IPU = "IPU_Interstitial";
    public const string IMPRESSION_VIDEO = "Impression_Video";
    public const string IMPRESSION_INTERSTITIAL = "Impression_Inter";
    public const string OPEN_MARKET = "OpenMarketRatePage";
    public const string AD_DISPLAY = "ShowAD";

    /// <summary>
    /// Sent at each opening and closing of a panel logged as Repeat or Mix, with a label such as
    /// Shop_open.
    /// </summary>
    public const string PANEL_EVENT = "PanelEvent";
    /// <summary>
    /// Sent once a run for each label, for Single and Mix. A Mix panel opened three times gives
    /// three PanelEvent reports of its opening but one of these.
    /// </summary>
    public const string SINGLE_PANEL_EVENT = "SinglePanelEvent";
    /// <summary>
    /// With 5 appended, this is both the event's name and the stored count of starts before install
    /// day 5; the count becomes the label of the report.
    /// </summary>
    public const string LOGIN_COUNT_INDAY = "Login_Count_InDay";
    /// <summary>
    /// With 7 appended, it names the event and also its sent mark. The report goes out at the first
    /// launch report from install day 8 on.
    /// </summary>
    public const string LOGIN_OUTDAY = "Login_Count_OutDay";
    /// <summary>
    /// With 5 appended, it names the event and stores the install day last seen; the starts
    /// themselves are counted under a separate key.
    /// </summary>
    public const string LOGIN_DAILY_COUNT = "Login_Daily_Count";
    /// <summary>
    /// Alone, this key holds the minutes played in the day. With 10 appended, it names the event
    /// and stores the install day last seen, so the two keys must stay distinct.
    /// </summary>
    public const string LOGIN_DAILY_TIMES = "Login_Daily_Times";

    public const string AD_SHOW_COUNT = "Ad_Show_Count";
    public const string AD_REQUEST_PLATFORM_COUNT = "ad_request_count_placement";
    public const string AD_FILL_PLATFORM_COUNT = "ad_fill_count_placement";
    public const string AD_REQUEST_UNITID_COUNT = "ad_request_count_unitid";
    public const string AD_FILL_UNITID_COUNT = "ad_fill_count_unitid";
    public const string AD_SHOW_UNITID_COUNT = "ad_show_count_unitid";
    public const string AD_GET_STATE_KEY = "ad_get_state_key";
    public const string W_AD_CONTENT = "w_ad_content";
    public const string W_AD_TRIGGER = "w_ad_trigger";
    public const string AD_IPU_KEY = "ad_ipu_key";
    public const string AF_AD_CLICK_TYPE = "type";
    public const string W_TOKEN_ACQUIRE = "w_token_acquire";

    public const string W_AD_REQUEST = "w_ad_request";
    public const string W_AD_FILL = "w_ad_fill";
    public const string W_AD_IMP = "w_ad_imp";
    public const string W_AD_SHOW = "w_ad_show";
    public const string W_AD_CLICK = "w_ad_click";
    public const string W_AD_CLOSE = "w_ad_close";
    public const string W_AD_REWARD = "w_ad_reward";

    /// <summary>
    /// The typed events write some of these keys, such as source and item_id, as literals, so a
    /// change here does not reach them.
    /// </summary>
    public const string AF_PID = "pid";
    public const string AF_SDK_NAME = "sdk_name";
    public const string AF_SDK_ECPM = "ecpm";
    public const string AF_SDK_VALUE = "af_revenue";
    public const string AF_AD_SOURCE = "source";
    public const string AD_SDK_ITEM_ID = "item_id";

    public const string PLAY_TIME = "w_play_time";
    public const string W_RATE_STAR = "w_rate_star";
    public const string W_OPEN_MARKET = "w_open_market_rate_page";
    public const string W_GUIDE = "w_guide";
    public const string AF_CONTENT_TITLE = "content_title";
    /// <summary>
    /// Sent by Init through CustomEvent, which leaves out the attribution adapter. The AppStart
    /// event with its cold and hot labels is a separate one.
    /// </summary>
    public const string W_APP_START = "w_app_start";
    /// <summary>
    /// Also the stored mark that keeps this event to once an install.
    /// </summary>
    public const string W_APP_INSTALL = "w_first_install";
    /// <summary>
    /// The same string as PLAY_TIME, so both feed one event. Each report carries only the seconds
    /// of its own stretch, and the total is their sum.
    /// </summary>
    public const string W_PLAY_TIME = "w_play_time";
    public const string W_CHECK_IN = "w_check_in";
    public const string W_STAGE_UNLOCK = "w_stage_unlock";
    public const string W_STAGE_UPDATE = "w_stage_update";
    public const string W_COIN_AQUIRED = "w_coin_aquired";
    public const string W_SMALL_GAME = "w_small_game";
    public const string W_TOOL_USED = "w_tool_used";
    public const string W_TOOL_UPDATE = "w_tool_update";

    public const string C_STAGE_FINISH = "c_stage_finish";
    public const string C_PLAYER_ACTION = "c_action";
    public const string C_AD_SCENE_OPEN = "c_ad_scene";
    /// <summary>
    /// The words stand in another order than in the constant's name, so search reports for
    /// c_click_ad.
    /// </summary>
    public const string C_AD_CLICK = "c_click_ad";
    public const string C_AD_SHOW = "c_ad_show";
    public const string W_PAGE_VIEW = "w_page_view";
    public const string W_PAGE_CLICK = "w_click";

    public const string MIXVIEW_STATE = "MixViewState";
    public const string MIXVIEW_VIDEO_IPU = "IPU_MixView";
    public const string IMPRESSION_MIXVIEW = "Impression_MixView";

    /// <summary>
    /// A different event from w_ad_show and c_ad_show, which differ from it only in the prefix.
    /// </summary>
    public const string TT_AD_SHOW = "ad_show";
    public const string TT_AD_POSITION = "ad_position";
    public const string TT_IS_AD_SUCCESS = "is_success";
    public const string TT_AD_CLICK = "ad_button_click";
    public const string TT_AD_VIEW = "ad_view";
    public const string TT_AD_COMPLETE = "is_completed";

    /// <summary>
    /// From here on the value is the identifier itself, so renaming one of these constants also
    /// renames what is reported.
    /// </summary>
    public const string START_APP = nameof(START_APP);
    public const string PAGE_VIEW = nameof(PAGE_VIEW);
    public const string REGISTER = nameof(REGISTER);
    public const string VIEW_CONTENT = nameof(VIEW_CONTENT);
    public const string CONSULT = nameof(CONSULT);
    public const string ADD_TO_CART = nameof(ADD_TO_CART);
    public const string PURCHASE = nameof(PURCHASE);
    public const string SEARCH = nameof(SEARCH);
    public const string ADD_TO_WISHLIST = nameof(ADD_TO_WISHLIST);
    public const string INITIATE_CHECKOUT = nameof(INITIATE_CHECKOUT);
    public const string COMPLETE_ORDER = nameof(COMPLETE_ORDER);
    public const string DOWNLOAD_APP = nameof(DOWNLOAD_APP);
    public const string RATE = nameof(RATE);
    public const string RESERVATION = nameof(RESERVATION);
    public const string SHARE = nameof(SHARE);
    public const string APPLY = nameof(APPLY);
    public const string CLAIM_OFFER = nameof(CLAIM_OFFER);
    public const string NAVIGATE = nameof(NAVIGATE);
    public const string PRODUCT_RECOMMEND = nameof(PRODUCT_RECOMMEND);
}
