/*
 * Gives each social call an empty body, so that a platform adapter overrides only what its
 * platform offers and SocialMgr can forward any call without asking first. A call that is not
 * overridden is dropped without a log or an error.
 */
namespace Norvex;

/// <summary>A social adapter that does nothing. Each platform overrides what it can do.</summary>
public abstract class AbstractSocialAdapter : AbstractSDKAdapter, ISocialAdapter
{
    /// <summary>
    /// An adapter that overrides the share methods should override this too, as callers can learn
    /// of sharing only from here.
    /// </summary>
    public virtual bool supportShare2Social => false;

    public virtual void ShowLeaderboardUI()
    {
    }

    public virtual void ReportScore(string leaderboard, long score)
    {
    }

    public virtual void ShowAchievmentsUI()
    {
    }

    public virtual void ReportAchievementsUI(string achievementID, double progress)
    {
    }

    public virtual void ShareTextWithURL(string title, string msg, string url)
    {
    }

    public virtual void ShareTextWithURLByPackage(string title, string msg, string url, string package)
    {
    }

    public virtual void OpenMarketRatePage()
    {
    }

    public virtual void OpenMarketDownloadPage(string identifyer)
    {
    }

    public virtual void ShareImage(string title, string path)
    {
    }

    public virtual void RecommandApp(string AppId)
    {
    }

    /// <summary>
    /// Empty rather than null where there is no store link.
    /// </summary>
    public virtual string GetMarketDetailPageURL() => "";

    public virtual void NotificationMessage(string title, string message, DateTime date)
    {
    }

    public virtual void CleanNotification()
    {
    }
}
