using System.Globalization;

namespace Norvex;

/// <summary>A calendar day kept in the stored settings, as a short date of the invariant culture.</summary>
internal static class StoredDay
{
    public static void SetToday(string key) =>
        StoredSettings.SetString(key, WallClock.Now.ToString("d", CultureInfo.InvariantCulture));

    /// <summary>Whole days from the stored day to today; null when none is stored or it isn't a date.</summary>
    public static int? DaysSince(string key) =>
        DateTime.TryParse(StoredSettings.GetString(key, ""), CultureInfo.InvariantCulture, out var day)
            ? (WallClock.Now.Date - day.Date).Days
            : null;
}
