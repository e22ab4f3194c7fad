/*
 * Passes scores and achievements to the leaderboard service while m_GameCenterState is true.
 * DoAdapterInit asks for authentication, and the flag is set from the service's state both there
 * and in OnAuthenticatedEvent. Calls made while it is false are dropped, not kept for later.
 */
namespace Norvex;

/// <summary>Leaderboards and achievements, for a player whom the platform has authenticated.</summary>
public sealed class IOSSocialAdapter : AbstractSocialAdapter
{
    private bool m_GameCenterState;

    public override bool supportShare2Social => true;

    private static ILeaderboardService Service => Runtime.Current.Get<ILeaderboardService>();

    public override void ShowLeaderboardUI()
    {
        if (m_GameCenterState)
        {
            Service.ShowLeaderboards();
        }
        else
        {
            Log.i("GameCenter Not Auth Now.");
        }
    }

    /// <summary>
    /// The name is a key of TDSocialAdapterTable, whose param1 holds the id that the service is
    /// given. An empty name, a missing row or an empty param1 is logged and nothing is sent.
    /// </summary>
    public override void ReportScore(string leaderboard, long score)
    {
        if (!m_GameCenterState)
        {
            return;
        }

        if (string.IsNullOrEmpty(leaderboard))
        {
            Log.e("Invalid Leaderboard.");
        }
        else if (!TDSocialAdapterTable.TryGetData(leaderboard, out var row))
        {
            Log.w("Not Find Leaderboard Data:" + leaderboard);
        }
        else if (string.IsNullOrEmpty(row.param1))
        {
            Log.w("Invalid GameCenter leaderboard Config");
        }
        else
        {
            Service.ReportScore(score, row.param1, result => Log.i("[GameCenter]OnReportScoreEvent:" + result));
        }
    }

    public override void ShowAchievmentsUI()
    {
        if (m_GameCenterState)
        {
            Service.ShowAchievements();
        }
    }

    /// <summary>
    /// Unlike a leaderboard name, the id goes to the service as it is, without a table lookup.
    /// </summary>
    public override void ReportAchievementsUI(string achievementID, double progress)
    {
        if (m_GameCenterState)
        {
            Service.ReportProgress(
                achievementID, progress, result => Log.i("[GameCenter]OnReportAchievementsEvent:" + result));
        }
    }

    public override string GetMarketDetailPageURL() =>
        $"itms-apps://{SDKConfig.S.socialConfig.iosStoreHost}/app/id{SDKConfig.S.iosAppID}";

    protected override bool DoAdapterInit(SDKConfig config, SDKAdapterConfig adapterConfig)
    {
        // Without a local user the adapter reports failure and never asks for authentication, so
        // the flag stays false.
        if (!Service.HasLocalUser)
        {
            return false;
        }

        Service.Authenticate(OnAuthenticatedEvent);
        // Covers a player who is already authenticated. The |= keeps a true that the callback may
        // have set during Authenticate.
        m_GameCenterState |= Service.IsAuthenticated;
        return true;
    }

    private void OnAuthenticatedEvent(bool success)
    {
        // Takes the service's state rather than the success argument, so a later callback can also
        // turn the flag off.
        m_GameCenterState = Service.IsAuthenticated;
        Log.i($"[GameCenter]OnAuthenticatedEvent:{success} Auth:{m_GameCenterState}");
    }
}
