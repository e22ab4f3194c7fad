namespace Plumbrix.Services;

/// <summary>A notification, and the local time at which it shows next.</summary>
public sealed record ScheduledNotification(DateTime Due, LocalNotification Content);

/// <summary>
/// Stands in for local notifications. One that falls due while the window is open but not in focus is drawn as a
/// banner; none outlasts the run.
/// </summary>
public sealed class NotificationStandIn() : StandIn("notifications"), INotificationService
{
    private const float SecondsBetweenLooks = 1;

    private readonly List<ScheduledNotification> m_Scheduled = [];
    private Action? m_Watch;
    private OverlayView? m_Banner;

    public IReadOnlyList<ScheduledNotification> Scheduled => m_Scheduled;

    public void Schedule(LocalNotification notification)
    {
        DateTime due = WallClock.Now + notification.Delay;
        Record(
            "schedule",
            ("id", notification.Id),
            ("due", due),
            ("repeatMinutes", notification.Interval?.TotalMinutes),
            ("title", notification.Title),
            ("message", notification.Message));
        m_Scheduled.Add(new ScheduledNotification(due, notification));
        if (m_Watch is null)
        {
            Later(m_Watch = Watch, SecondsBetweenLooks);
        }
    }

    public void ClearAll()
    {
        Record("clear");
        m_Scheduled.Clear();
        CloseBanner();
    }

    private void Watch()
    {
        DateTime now = WallClock.Now;
        for (int i = m_Scheduled.Count - 1; i >= 0; i--)
        {
            var (due, content) = m_Scheduled[i];
            if (due > now)
            {
                continue;
            }

            m_Scheduled.RemoveAt(i);
            if (content.Interval is { Ticks: > 0 } interval)
            {
                double repeats = Math.Floor((now - due) / interval) + 1;
                m_Scheduled.Insert(i, new ScheduledNotification(due + (interval * repeats), content));
            }

            if (!Runtime.Current.HasFocus && Script.OutcomeOf("show") == Outcome.Succeed)
            {
                Show(content);
            }
        }

        if (m_Scheduled.Count > 0)
        {
            Later(m_Watch!, SecondsBetweenLooks);
        }
        else
        {
            m_Watch = null;
        }
    }

    private void Show(LocalNotification content)
    {
        Record("show", ("id", content.Id), ("title", content.Title));
        CloseBanner();
        m_Banner = OverlayView.Show("NotificationBanner", modal: false);
        m_Banner.Find<Text>("Subject").Value = content.Title;
        m_Banner.Find<Text>("Message").Value = content.Message;
        m_Banner.CloseOn("BtnClose");
        if (content.Actions is [var action, ..])
        {
            m_Banner.Find<Button>("BtnAction").SceneObject.SetActive(true);
            m_Banner.Find<Text>("Label").Value = action.Title;
            m_Banner.CloseOn("BtnAction", () => Runtime.Current.Post(() => action.Handler(action.Identifier)));
        }
    }

    private void CloseBanner()
    {
        if (m_Banner.IsAlive())
        {
            m_Banner.Close();
        }
    }
}
