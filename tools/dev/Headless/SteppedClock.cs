using System.Globalization;

namespace Plumbrix.Dev;

/// <summary>A wall clock that moves only when told to, and goes on after a restart from where it stood.</summary>
public sealed class SteppedClock : TimeProvider
{
    // Not UTC, so that code which mixes up local and universal time shows it.
    private static readonly TimeZoneInfo s_Zone =
        TimeZoneInfo.CreateCustomTimeZone("Stepped", TimeSpan.FromHours(2), "Stepped", "Stepped");

    private readonly string m_Path;
    private long m_UtcTicks;

    /// <summary>The game seeds its random numbers from the clock, so the seed shifts the starting time a little.</summary>
    public SteppedClock(string dataFolder, int seed)
    {
        m_Path = Path.Combine(dataFolder, "stepped-clock");
        if (!File.Exists(m_Path) || !long.TryParse(File.ReadAllText(m_Path), CultureInfo.InvariantCulture, out m_UtcTicks))
        {
            SetLocal(FirstMorning);
        }

        Advance(TimeSpan.FromMilliseconds(1001 * ((uint)seed % 3600)) + TimeSpan.FromTicks((uint)seed / 3600));
    }

    /// <summary>The local time at which a new data folder starts: a Tuesday, far from any period's end.</summary>
    public static DateTime FirstMorning => new(2027, 2, 2, 10, 0, 0);

    public override TimeZoneInfo LocalTimeZone => s_Zone;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref m_UtcTicks), TimeSpan.Zero);

    public void Advance(TimeSpan span) => Interlocked.Add(ref m_UtcTicks, span.Ticks);

    public void SetLocal(DateTime time) => Interlocked.Exchange(ref m_UtcTicks, (time - s_Zone.BaseUtcOffset).Ticks);

    /// <summary>Notes the time for the next run on the same data folder.</summary>
    public void Save() => File.WriteAllText(m_Path, GetUtcNow().Ticks.ToString(CultureInfo.InvariantCulture));
}
