using System.Globalization;

namespace Plumbrix.Dev;

// What a player changes in the phone's settings, and what the network does to a request.
public partial class Driver
{
    private readonly List<string> m_Stalled = [];

    /// <summary>
    /// Sets the device's language and region, as in "de_DE", and with them the formats of numbers and dates on the
    /// game's thread, where this build knows the culture.
    /// </summary>
    public void SetLocale(string locale)
    {
        Host.Locale = locale;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(locale.Replace('_', '-'));
        }
        catch (CultureNotFoundException)
        {
            // A build without culture data knows only the invariant formats; the game still hears of the language.
        }
    }

    /// <summary>Moves the device to another time zone: the moment stays, the local time changes.</summary>
    public void SetZone(TimeZoneInfo zone)
    {
        // As with a change of the clock, the requests under way are answered in the zone that they were sent in.
        AwaitWork();
        Host.Clock.SetZone(zone);
    }

    /// <summary>How fast the game's time runs, as the game itself would set it; 0 stops it.</summary>
    public void SetTimeScale(float scale) => Runtime.Game.Clock.Scale = scale;

    /// <summary>Stops the wall clock where it stands, while frames and the game's own time go on.</summary>
    public void FreezeClock() => Host.Clock.IsFrozen = true;

    /// <summary>Lets the wall clock go on again from where it stood.</summary>
    public void ThawClock() => Host.Clock.IsFrozen = false;

    /// <summary>
    /// From now on, requests whose address holds the text are never answered, so that only their time-out ends them;
    /// the empty text stalls all, and null lets all through again.
    /// </summary>
    public void Stall(string? partOfUrl = "")
    {
        if (partOfUrl is null)
        {
            m_Stalled.Clear();
        }
        else
        {
            m_Stalled.Add(partOfUrl);
        }
    }

    /// <summary>Whether a request is left without an answer.</summary>
    protected virtual bool IsStalled(WebRequest request) => m_Stalled.Exists(request.Url.Contains);
}
