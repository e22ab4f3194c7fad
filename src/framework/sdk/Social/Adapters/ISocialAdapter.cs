namespace Norvex;

/// <summary>One platform's sharing, store pages, leaderboards and notifications.</summary>
public interface ISocialAdapter : ISDKAdapter
{
    bool supportShare2Social { get; }

    void ShowLeaderboardUI();

    /// <summary>Reports a score to the leaderboard of that name in <see cref="TDSocialAdapterTable"/>.</summary>
    void ReportScore(string leaderboard, long score);

    void ShowAchievmentsUI();

    void ReportAchievementsUI(string achievementID, double progress);

    void ShareTextWithURL(string title, string msg, string url);

    /// <summary>Shares through the Android app of that package name.</summary>
    void ShareTextWithURLByPackage(string title, string msg, string url, string package);

    void OpenMarketRatePage();

    void OpenMarketDownloadPage(string identifyer);

    void ShareImage(string title, string path);

    void RecommandApp(string AppId);

    /// <summary>The link to this app's own store page.</summary>
    string GetMarketDetailPageURL();

    void NotificationMessage(string title, string message, DateTime date);

    void CleanNotification();
}
