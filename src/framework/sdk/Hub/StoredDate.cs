using System.Globalization;

namespace Norvex;

/// <summary>Local dates kept as text in the stored settings.</summary>
internal static class StoredDate
{
    public const string DATE = "D";
    public const string DATE_AND_TIME = "s";

    /// <summary>The stored date, or null when there is none. One that cannot be read starts again from now.</summary>
    public static DateTime? Read(string key, string format = DATE_AND_TIME)
    {
        string text = StoredSettings.GetString(key, "");
        if (text.Length == 0)
        {
            return null;
        }

        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, out DateTime date))
        {
            return date;
        }

        Log.w("The date stored under {0} cannot be read; it is set to now.", key);
        WriteNow(key, format);
        return WallClock.Now;
    }

    public static void WriteNow(string key, string format)
    {
        StoredSettings.SetString(key, WallClock.Now.ToString(format, CultureInfo.InvariantCulture));
        StoredSettings.Save();
    }
}
