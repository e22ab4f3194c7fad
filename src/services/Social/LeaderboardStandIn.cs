using System.Globalization;

namespace Plumbrix.Services;

/// <summary>
/// Stands in for the platform's leaderboards and achievements, and keeps the run's best of each. Scripting "user" to
/// anything but success takes the local user away.
/// </summary>
public sealed class LeaderboardStandIn() : StandIn("leaderboards"), ILeaderboardService
{
    private readonly Dictionary<string, double> m_Scores = [];
    private readonly Dictionary<string, double> m_Progress = [];

    public bool HasLocalUser => Script.OutcomeOf("user") == Outcome.Succeed;

    public bool IsAuthenticated { get; private set; }

    public void Authenticate(Action<bool> done)
    {
        Record("authenticate");
        Answer("authenticate", outcome => done(IsAuthenticated = outcome == Outcome.Succeed));
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> done) =>
        Report("score", m_Scores, leaderboardId, score, done);

    public void ReportProgress(string achievementId, double progress, Action<bool> done) =>
        Report("progress", m_Progress, achievementId, progress, done);

    public void ShowLeaderboards() => Show("Leaderboards", m_Scores, "{0:N0}");

    public void ShowAchievements() => Show("Achievements", m_Progress, "{0:0}%");

    // The real service knows each id's title; here "best_score" becomes "Best Score".
    private static string TitleOf(string id) => CultureInfo.InvariantCulture.TextInfo.ToTitleCase(id.Replace('_', ' '));

    private void Report(string operation, Dictionary<string, double> best, string id, double value, Action<bool> done)
    {
        Record(operation, ("id", id), ("value", value));
        Answer(operation, outcome =>
        {
            if (outcome == Outcome.Succeed)
            {
                best[id] = Math.Max(value, best.GetValueOrDefault(id, value));
            }

            done(outcome == Outcome.Succeed);
        });
    }

    private void Show(string screen, Dictionary<string, double> best, string format)
    {
        Record("show", ("screen", screen));
        WhenSucceeding("show", () =>
        {
            var view = OverlayView.Show("Leaderboards", modal: true);
            view.Find<Text>("Title").Value = screen;
            view.Find<Text>("Empty").SceneObject.SetActive(best.Count == 0);
            SceneObject pattern = view.Find<Image>("Entry").SceneObject;
            foreach (var (id, value) in best)
            {
                SceneObject row = pattern.Clone(pattern.Transform.Parent);
                row.Transform.Find("Id")!.Get<Text>()!.Value = TitleOf(id);
                row.Transform.Find("Best")!.Get<Text>()!.Value = string.Format(CultureInfo.InvariantCulture, format, value);
                row.SetActive(true);
            }

            view.CloseOn("BtnClose", orBackKey: true);
        });
    }
}
