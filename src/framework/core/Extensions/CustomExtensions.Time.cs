using System.Globalization;

namespace Norvex;

public static partial class CustomExtensions
{
    private const long Jan1st1970Ms = 621355968000000000;
    private const int FIRST_DAY_EVER = 999999;

    private static DateTime Epoch => new(Jan1st1970Ms);

    /// <summary>
    /// Milliseconds since 1970 on the local wall clock, so off the universal count by the zone's offset.
    /// </summary>
    public static string GetTimeStamp() => Rounded(WallClock.Now, TimeSpan.TicksPerMillisecond);

    /// <summary>Whole seconds, not milliseconds, from 1970 to the moment, whatever its zone.</summary>
    public static string GetTimeStamp(DateTime dt) => Digits((dt.Ticks - Jan1st1970Ms) / TimeSpan.TicksPerSecond);

    /// <summary>Milliseconds since 1970 in universal time.</summary>
    public static string GetTimeStampUni() => Rounded(WallClock.UtcNow, TimeSpan.TicksPerMillisecond);

    /// <summary>Seconds since 1970 in universal time.</summary>
    public static string GetTimeStampUniSec() => Rounded(WallClock.UtcNow, TimeSpan.TicksPerSecond);

    /// <summary>Milliseconds since 1970 in universal time.</summary>
    public static long CurrentTimeMillis() => CurrentTimeMillis(WallClock.UtcNow.Ticks);

    public static long CurrentTimeMillis(long ticks) => (ticks - Jan1st1970Ms) / TimeSpan.TicksPerMillisecond;

    /// <summary>The reverse of <see cref="GetTimeStamp()"/>.</summary>
    public static DateTime GetTimeFromTimestamp(string timestamp) =>
        Epoch + TimeSpan.FromMilliseconds(ParseStamp(timestamp));

    /// <summary>Whole seconds since a stamp of <see cref="GetTimeStamp()"/>; negative when it lies ahead.</summary>
    public static long GetSecFromTimestamps(string timestamp) =>
        TimeHelper.GetPastTime(GetTimeFromTimestamp(timestamp)).Ticks / TimeSpan.TicksPerSecond;

    public static string GetTimeStampAfterSec(string timestamp, long sec) => Digits(ParseStamp(timestamp) + (sec * 1000));

    /// <summary>Days since the date stored under the key, which moves on to today. Above 0 means a new day.</summary>
    /// <returns>999999 the first time, and -1 when the stored text wasn't a date.</returns>
    public static int CheckIsNewDay(string dayKey)
    {
        var isFirst = StoredSettings.GetString(dayKey, "").Length == 0;
        var days = StoredDay.DaysSince(dayKey);

        // A date in the future stays, so turning the clock back and forth earns no second day.
        if (days is null or > 0)
        {
            StoredDay.SetToday(dayKey);
        }

        return days ?? (isFirst ? FIRST_DAY_EVER : -1);
    }

    private static long ParseStamp(string timestamp) => long.Parse(timestamp, CultureInfo.InvariantCulture);

    private static string Rounded(DateTime moment, long ticksPerUnit) =>
        Digits((long)Math.Round((decimal)(moment - Epoch).Ticks / ticksPerUnit));

    private static string Digits(long number) => number.ToString(CultureInfo.InvariantCulture);
}
