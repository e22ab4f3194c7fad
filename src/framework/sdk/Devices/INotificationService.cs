namespace Norvex;

/// <summary>The system's local notifications.</summary>
public interface INotificationService
{
    /// <summary>Adds a notification. It takes the place of no other, not even of one with the same id.</summary>
    void Schedule(LocalNotification notification);

    /// <summary>Drops every notification, scheduled or on show.</summary>
    void ClearAll();
}

/// <summary>A button on a notification. The handler gets the identifier.</summary>
public sealed record NotificationAction(string Identifier, string Title, Action<string> Handler);

/// <summary>A notification that shows after a delay.</summary>
public sealed record LocalNotification(int Id, TimeSpan Delay, string Title, string Message)
{
    /// <summary>The time between repeats; null for one that shows once.</summary>
    public TimeSpan? Interval { get; init; }

    public Color Color { get; init; }

    public bool Sound { get; init; }

    public bool Vibrate { get; init; }

    public bool Lights { get; init; }

    public string BigIcon { get; init; } = "";

    public string? SoundName { get; init; }

    public string Channel { get; init; } = "";

    public IReadOnlyList<NotificationAction> Actions { get; init; } = [];
}
