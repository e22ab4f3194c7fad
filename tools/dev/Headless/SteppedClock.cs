using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Plumbrix.Dev;

/// <summary>A wall clock that moves only when told to, and goes on after a restart from where it stood.</summary>
public sealed class SteppedClock : TimeProvider
{
    // Not UTC, so that code which mixes up local and universal time shows it.
    private static readonly TimeZoneInfo s_FirstZone = FixedZone(TimeSpan.FromHours(2));

    private readonly string m_Path;
    private long m_UtcTicks;
    private TimeZoneInfo m_Zone = s_FirstZone;
    private volatile bool m_IsFrozen;

    /// <summary>The game seeds its random numbers from the clock, so the seed shifts the starting time a little.</summary>
    public SteppedClock(string dataFolder, int seed)
    {
        m_Path = Path.Combine(dataFolder, "stepped-clock");
        string[] saved = File.Exists(m_Path) ? File.ReadAllLines(m_Path) : [];
        if (saved is not [var ticks, ..] || !long.TryParse(ticks, CultureInfo.InvariantCulture, out m_UtcTicks))
        {
            SetLocal(FirstMorning);
        }

        if (saved is [_, var zone, ..] && TryParseZone(zone, out TimeZoneInfo? kept))
        {
            m_Zone = kept;
        }

        Advance(TimeSpan.FromMilliseconds(1001 * ((uint)seed % 3600)) + TimeSpan.FromTicks((uint)seed / 3600));
    }

    /// <summary>The local time at which a new data folder starts: a Tuesday, far from any period's end.</summary>
    public static DateTime FirstMorning => new(2027, 2, 2, 10, 0, 0);

    public override TimeZoneInfo LocalTimeZone => m_Zone;

    /// <summary>While true, the wall clock stands at its time however much time passes; setting it still works.</summary>
    public bool IsFrozen
    {
        get => m_IsFrozen;
        set => m_IsFrozen = value;
    }

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref m_UtcTicks), TimeSpan.Zero);

    /// <summary>Lets time pass, unless the clock is frozen.</summary>
    public void Advance(TimeSpan span)
    {
        if (!m_IsFrozen)
        {
            Interlocked.Add(ref m_UtcTicks, span.Ticks);
        }
    }

    public void SetLocal(DateTime time) =>
        Interlocked.Exchange(ref m_UtcTicks, (time - m_Zone.GetUtcOffset(DateTime.SpecifyKind(time, DateTimeKind.Unspecified))).Ticks);

    /// <summary>Moves the device to another time zone, as a traveller does: the moment stays, the local time changes.</summary>
    public void SetZone(TimeZoneInfo zone) => m_Zone = zone;

    /// <summary>A zone by its name, such as "Asia/Tokyo", or by its offset from UTC, such as "+05:30" or "-8".</summary>
    public static bool TryParseZone(string text, [NotNullWhen(true)] out TimeZoneInfo? zone)
    {
        zone = null;
        string offset = text.StartsWith("UTC", StringComparison.OrdinalIgnoreCase) ? text[3..] : text;
        if (offset is ['+' or '-', ..])
        {
            string[] parts = offset[1..].Split(':');
            if (parts.Length <= 2 && parts.All(part => part.Length is 1 or 2 && part.All(char.IsAsciiDigit))
                && int.Parse(parts[0], CultureInfo.InvariantCulture) is <= 14 and var hours)
            {
                int minutes = parts.Length == 2 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : 0;
                var span = new TimeSpan(hours, minutes, 0);
                zone = minutes < 60 ? FixedZone(offset[0] == '-' ? -span : span) : null;
            }

            return zone is not null;
        }

        try
        {
            zone = TimeZoneInfo.FindSystemTimeZoneById(text);
            return true;
        }
        catch (Exception e) when (e is TimeZoneNotFoundException or InvalidTimeZoneException)
        {
            return false;
        }
    }

    /// <summary>Notes the time and the zone for the next run on the same data folder.</summary>
    public void Save() => File.WriteAllLines(
        m_Path, [GetUtcNow().Ticks.ToString(CultureInfo.InvariantCulture), m_Zone.Id]);

    private static TimeZoneInfo FixedZone(TimeSpan offset)
    {
        string name = $"UTC{(offset < TimeSpan.Zero ? '-' : '+')}{offset:hh\\:mm}";
        return TimeZoneInfo.CreateCustomTimeZone(name, offset, name, name);
    }
}
