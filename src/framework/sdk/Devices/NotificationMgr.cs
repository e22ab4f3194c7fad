namespace Norvex;

/// <summary>Schedules local notifications, and drops them when the player is back.</summary>
public sealed class NotificationMgr : TMonoSingleton<NotificationMgr>
{
    private const int ONE_SHOT_ID = 1;
    private const int REPEATING_ID = 2;

    private static INotificationService Service => Runtime.Current.Get<INotificationService>();

    public override void OnSingletonInit() => Log.i("NotificationMgr OnSingletonInit");

    public void Init()
    {
        Log.i("NotificationMgr init");
        CleanNotification();
    }

    public void CleanNotification() => Service.ClearAll();

    /// <summary>Schedules for the next time that the local clock strikes that hour.</summary>
    public void SendNotification(string title, string message, int hour, bool isRepeatDay, int repeatInteralMinute) =>
        SendNotification(title, message, WallClock.Today.AddHours(hour), isRepeatDay, repeatInteralMinute);

    /// <summary>Schedules for a local time, or for a day later when that has passed.</summary>
    public void SendNotification(string title, string message, DateTime dateTime, bool isRepeatDay, int repeatMinute)
    {
        DateTime now = WallClock.Now;
        TimeSpan delay = (dateTime < now ? dateTime.AddDays(1) : dateTime) - now;
        Service.Schedule(new LocalNotification(isRepeatDay ? REPEATING_ID : ONE_SHOT_ID, delay, title, message)
        {
            Interval = isRepeatDay ? TimeSpan.FromMinutes(repeatMinute) : null,
            Color = Color.FromBytes(255, 68, 68, 255),
            Sound = true,
            Vibrate = true,
            Lights = true,
            Channel = "default",
            Actions = [new NotificationAction("foreground", "In Foreground", OnAction)],
        });
        if (isRepeatDay)
        {
            Log.i("Notification android repeat post out == " + repeatMinute);
        }
    }

    /// <summary>The player used a notification's action.</summary>
    public void OnAction(string identifier)
    {
        DataAnalysisMgr.S.CustomEvent("Notification_Action");
        Log.i("Notification OnAction");
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
        {
            Log.i("NotificationMgr pause back");
            CleanNotification();
        }
    }
}
