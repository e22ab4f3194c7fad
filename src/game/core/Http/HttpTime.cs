using System.Globalization;

namespace Plumbrix.Game;

/// <summary>Time stamps for the game's own server, and countdown texts.</summary>
public sealed class HttpTime : TSingleton<HttpTime>
{
    private const int MINUTE = 60;
    private const int HOUR = 60 * MINUTE;
    private const int DAY = 24 * HOUR;

    private long m_SUtcTimeStamps;
    private float m_TimeAdd;

    /// <summary>Seconds since 1970. It follows the device's clock until it is set to the server's, and runs on from that.</summary>
    public long SUtcTimeStamps
    {
        get => Convert.ToInt64(m_SUtcTimeStamps == 0 ? SinceEpoch.TotalSeconds : m_SUtcTimeStamps + Time.Real - m_TimeAdd);
        set => (m_SUtcTimeStamps, m_TimeAdd) = (value, (float)Time.Real);
    }

    private static TimeSpan SinceEpoch => WallClock.UtcNow - DateTime.UnixEpoch;

    /// <summary>Days, hours, minutes and seconds.</summary>
    public static string FormatTimeEx(long seconds) => $"{seconds / DAY:00} : {FormatHourTimeEx(seconds % DAY)}";

    /// <summary>All the hours, then minutes and seconds.</summary>
    public static string FormatHourTimeEx(long seconds) => FormatHours("{0} : {1} : {2}", seconds);

    /// <summary>Hours, minutes and seconds in large figures with small units.</summary>
    public static string FormatMaxUnitDayOutTwo(long seconds) => FormatHours(
        "<size=60>{0}</size><size=30>h </size><size=60>: {1}</size><size=30>m </size><size=60>: {2}</size><size=30>s</size>",
        seconds);

    /// <summary>Milliseconds since 1970, by the device's clock.</summary>
    public string GetUtcMTimeStamp() => Convert.ToInt64(SinceEpoch.TotalMilliseconds).ToString();

    /// <summary>Seconds since 1970, by the device's clock.</summary>
    public string GetUtcSTimeStamp() => Convert.ToInt64(SinceEpoch.TotalSeconds).ToString();

    public string TimeStamp() => SUtcTimeStamps.ToString();

    public DateTime Utc2DateTime() => DateTime.UnixEpoch.AddSeconds(SUtcTimeStamps);

    /// <summary>The seconds left of the local day.</summary>
    public long CurDaySurplusTime()
    {
        DateTime now = TimeZoneInfo.ConvertTimeFromUtc(Utc2DateTime(), WallClock.Zone);
        return (long)double.Parse(HttpUtilTools.S.GetTimeEndTsByType(TimeType.Day, now), CultureInfo.InvariantCulture) - SUtcTimeStamps;
    }

    /// <summary>Does nothing: the game takes the server's time from <see cref="CreditServerMgr"/>.</summary>
    public void PullUtcTime()
    {
    }

    /// <summary>Does nothing: no data of this client's is kept by the day.</summary>
    public void NewDay()
    {
    }

    private static string FormatHours(string format, long seconds) =>
        string.Format(CultureInfo.InvariantCulture, format, $"{seconds / HOUR:00}", $"{seconds % HOUR / MINUTE:00}", $"{seconds % MINUTE:00}");
}
