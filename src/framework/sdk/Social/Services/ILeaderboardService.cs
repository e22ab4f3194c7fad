namespace Norvex;

/// <summary>The platform's leaderboards and achievements. Each answer says whether the request succeeded.</summary>
public interface ILeaderboardService
{
    bool HasLocalUser { get; }

    bool IsAuthenticated { get; }

    void Authenticate(Action<bool> done);

    void ReportScore(long score, string leaderboardId, Action<bool> done);

    /// <summary>Reports how much of an achievement is done, in percent.</summary>
    void ReportProgress(string achievementId, double progress, Action<bool> done);

    void ShowLeaderboards();

    void ShowAchievements();
}
