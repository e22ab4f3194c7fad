using System.Globalization;

namespace Plumbrix.Game;

/// <summary>A period of the calendar.</summary>
public enum TimeType
{
    Hours = 0,
    Day = 1,
    Week = 2,
    Month = 3,
    Season = 4,
    Year = 5,
}

/// <summary>Works out when a period ends.</summary>
public sealed class HttpUtilTools : TSingleton<HttpUtilTools>
{
    /// <summary>The first instant, in local time, after the period. A Sunday counts towards the coming week.</summary>
    public DateTime GetTimeEndByType(TimeType type, DateTime now)
    {
        var newYear = new DateTime(now.Year, 1, 1);
        return type switch
        {
            TimeType.Hours => now.Date.AddHours(now.Hour + 1),
            TimeType.Day => now.Date.AddDays(1),
            TimeType.Week => now.Date.AddDays(7 - (int)now.DayOfWeek + 1),
            TimeType.Month => newYear.AddMonths(now.Month),
            TimeType.Season => newYear.AddMonths((now.Month + 2) / 3 * 3),
            TimeType.Year => newYear.AddYears(1),
            _ => now.AddSeconds(1),
        };
    }

    /// <summary>That instant in seconds since 1970, UTC.</summary>
    public string GetTimeEndTsByType(TimeType type, DateTime now)
    {
        DateTime end = GetTimeEndByType(type, now);
        return (end - WallClock.Zone.GetUtcOffset(end) - DateTime.UnixEpoch).TotalSeconds.ToString(CultureInfo.InvariantCulture);
    }
}
