using System.Globalization;

namespace Norvex;

/// <summary>Compares moments with the local clock.</summary>
public static class TimeHelper
{
    /// <summary>The moment whose ticks are in the text; the earliest there is for an empty text.</summary>
    public static DateTime TicksToDateTime(string? target) =>
        string.IsNullOrEmpty(target) ? DateTime.MinValue : new DateTime(long.Parse(target, CultureInfo.InvariantCulture));

    /// <summary>Whole seconds since the ticks in the text; <see cref="int.MaxValue"/> for an empty text.</summary>
    public static long PassSecond(string? target) => string.IsNullOrEmpty(target)
        ? int.MaxValue
        : GetPastTime(TicksToDateTime(target)).Ticks / TimeSpan.TicksPerSecond;

    public static TimeSpan GetSurplusTime(DateTime targetTime) => targetTime - WallClock.Now;

    public static TimeSpan GetPastTime(DateTime targetTime) => WallClock.Now - targetTime;

    public static bool IsToday(DateTime targetTime) => targetTime.Date == WallClock.Now.Date;

    public static bool IsYesterday(DateTime targetTime) => targetTime.Date == WallClock.Now.Date.AddDays(-1);
}
