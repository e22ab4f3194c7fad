namespace Norvex.Engine;

/// <summary>The date and time of day, by the host's clock. Unlike <see cref="Time"/> it never stands still.</summary>
public static class WallClock
{
    /// <summary>The local time.</summary>
    public static DateTime Now => Clock.GetLocalNow().DateTime;

    public static DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;

    /// <summary>The local date.</summary>
    public static DateTime Today => Now.Date;

    public static TimeZoneInfo Zone => Clock.LocalTimeZone;

    private static TimeProvider Clock => Runtime.Current.Host.Clock;
}
