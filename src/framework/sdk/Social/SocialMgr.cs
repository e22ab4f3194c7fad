/*
 * Forwards social calls to the adapter in m_Adapter and adds what is the same on any platform: the
 * share count, analytics events and the rating record. Init swaps the do-little default adapter
 * for the Android one and starts the play-time clock, so it belongs before the first share or
 * rating check. Text shares go through CountTextShare, while a picture share is announced by a
 * timer. GetRandomLanguageConfig stands apart and only reads the social table.
 */
namespace Norvex;

/// <summary>The one way to share, open store pages and report scores, whatever the platform.</summary>
public sealed partial class SocialMgr : TSingleton<SocialMgr>, ISocialAdapter
{
    public const string SHARE_TIME_RECORD_KEY = "share_key100";
    public const string ANDROID_FACEBOOK_PACKAGE = "com.facebook.katana";
    public const string ANDROID_INSTAGRAM_PACKAGE = "com.instagram.android";
    public const string ANDROID_TWITTER_PACKAGE = "com.twitter.android";

    // The receiving app never says when it is done.
    private const float SHARE_IMAGE_SECONDS = 5f;

    /// <summary>
    /// Never null, so a call made before Init reaches the default adapter instead of failing.
    /// </summary>
    private static ISocialAdapter m_Adapter = new DefauleSocialAdapter();

    public bool supportShare2Social => m_Adapter.supportShare2Social;

    /// <summary>Takes the Android adapter, on every platform, and starts counting play time.</summary>
    public void Init()
    {
        m_Adapter = new AndroidSocialAdapter();

        // Social adapters have no block of their own in the configuration.
        m_Adapter.InitWithConfig(SDKConfig.S, null!);
        // Must be set before play time is read: with the field still at 0, the whole clock reading
        // would count as seconds played.
        m_StartRunningSecond = Helper.GetCurrentTimeSecond();
        // From here on, losing focus saves the total and any focus change restarts the clock,
        // which keeps time in the background out of it.
        EventSystem.S.Register(EngineEventID.OnApplicationFocusChange, OnApplicationFocusChange);
        Log.i("Init[SocialMgr]");
    }

    /// <summary>
    /// Explicit, so these two members are reachable only through the ISDKAdapter type, where
    /// calling them throws.
    /// </summary>
    int ISDKAdapter.GetPriorityScore() => throw new NotImplementedException("No hub ranks the facade.");

    bool ISDKAdapter.InitWithConfig(SDKConfig config, SDKAdapterConfig adapterConfig) =>
        throw new NotImplementedException("The facade is started by Init.");

    /// <summary>
    /// Counts the share as soon as it is handed over; nothing reports whether the player went
    /// through with it.
    /// </summary>
    public void ShareTextWithURL(string title, string msg, string url)
    {
        m_Adapter.ShareTextWithURL(title, msg, url);
        CountTextShare();
    }

    public void ShareTextWithURLByPackage(string title, string msg, string url, string package)
    {
        m_Adapter.ShareTextWithURLByPackage(title, msg, url, package);
        CountTextShare();
    }

    /// <summary>Shares a picture file. <see cref="SDKEventID.OnShareImageFinish"/> follows five seconds later.</summary>
    public void ShareImage(string title, string path)
    {
        // A picture logs the same analytics event as a text but does not raise GetShareTime.
        m_Adapter.ShareImage(title, path);
        Timer.S.Post2Really(_ => EventSystem.S.Send(SDKEventID.OnShareImageFinish), SHARE_IMAGE_SECONDS);
        DataAnalysisMgr.S.CustomEventWithAppsflyer(DataAnalysisDefine.SHARE_POSTCARD);
    }

    /// <summary>How many texts the player has shared.</summary>
    public int GetShareTime() => StoredSettings.GetInt(SHARE_TIME_RECORD_KEY, 0);

    public void OpenMarketRatePage()
    {
        m_Adapter.OpenMarketRatePage();
        // Stores -1 as the last prompt, which makes NeedShowRatePanel false from then on.
        RecordShowRatePanel();
    }

    public void OpenMarketDownloadPage(string identifyer)
    {
        m_Adapter.OpenMarketDownloadPage(identifyer);
        DataAnalysisMgr.S.CustomEventWithAppsflyer(DataAnalysisDefine.CROSS_EXT, identifyer);
    }

    public string GetMarketDetailPageURL() => m_Adapter.GetMarketDetailPageURL();

    public void RecommandApp(string AppId) => m_Adapter.RecommandApp(AppId);

    public void ShowLeaderboardUI() => m_Adapter.ShowLeaderboardUI();

    public void ReportScore(string leaderboard, long score) => m_Adapter.ReportScore(leaderboard, score);

    public void ShowAchievmentsUI() => m_Adapter.ShowAchievmentsUI();

    public void ReportAchievementsUI(string achievementID, double progress) =>
        m_Adapter.ReportAchievementsUI(achievementID, progress);

    public void NotificationMessage(string title, string message, DateTime date) =>
        m_Adapter.NotificationMessage(title, message, date);

    public void CleanNotification() => m_Adapter.CleanNotification();

    /// <summary>One of the table's texts for that prefix, in the current language if it has any; else null.</summary>
    public string? GetRandomLanguageConfig(string prefix)
    {
        // With prefix Share and a language prefix of _fr, the row Share_fr_Count is tried first;
        // if it is missing, the stem falls back to Share and Share_Count is tried.
        string stem = prefix + I18Mgr.S.langugePrefix;
        if (!TDSocialAdapterTable.TryGetData(stem + "_Count", out _))
        {
            stem = prefix;
        }

        if (!TDSocialAdapterTable.TryGetData(stem + "_Count", out var count))
        {
            Log.e("Not Find RandomLanguageConfig:" + prefix);
            return null;
        }

        // The count row's param1 says how many texts there are, and their keys are numbered from
        // 0: stem Share and index 2 read Share_2. The number must match the rows.
        int index = RandomHelper.Range(0, Helper.String2Int(count.param1));
        if (!TDSocialAdapterTable.TryGetData($"{stem}_{index}", out var variant))
        {
            Log.e("Invalid Count Config For RandomLanguageConfig:" + prefix);
        }

        // Null when the chosen row is missing; no other text is tried in its place.
        return variant?.param1;
    }

    private void CountTextShare()
    {
        // A first share finds no stored value, reads 0 and stores 1. The count is written before
        // the event goes out, so a listener that calls GetShareTime sees the new number.
        StoredSettings.SetInt(SHARE_TIME_RECORD_KEY, GetShareTime() + 1);
        StoredSettings.Save();
        EventSystem.S.Send(EngineEventID.OnShare2Social);
        DataAnalysisMgr.S.CustomEventWithAppsflyer(DataAnalysisDefine.SHARE_POSTCARD);
    }
}
