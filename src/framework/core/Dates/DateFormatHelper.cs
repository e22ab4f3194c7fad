namespace Norvex;

/// <summary>
/// Countdown and duration texts. Durations are whole seconds; unit words come from the language table.
/// </summary>
public static class DateFormatHelper
{
    private static readonly string[] s_Numerals =
        ["One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine", "Ten"];

    /// <summary>"mm:ss", or "hh:mm:ss" when asked for or from an hour on.</summary>
    public static string FormatTime(long seconds, bool showHour = false)
    {
        var (hours, rest) = Math.DivRem(seconds, TimeSpan.SecondsPerHour);
        var clock = $"{rest / 60:D2}:{rest % 60:D2}";
        return showHour || hours != 0 ? $"{hours:D2}:{clock}" : clock;
    }

    /// <summary>The two largest units as bare numbers: "d:hh", "hh:mm" or "mm:ss".</summary>
    public static string FormatMaxUnitTimeOutTwo(long timestamp)
    {
        var units = Split(timestamp, atLeast: 2);
        var first = timestamp >= TimeSpan.SecondsPerDay ? $"{units[0].Count}" : $"{units[0].Count:D2}";
        return $"{first}:{units[1].Count:D2}";
    }

    /// <summary>The largest unit, with its word.</summary>
    public static string FormatMaxUnitDayOutOne(long timestamp) => Spell(Split(timestamp, atLeast: 1)[..1]);

    /// <summary>The two largest units, with their words.</summary>
    public static string FormatMaxUnitDayOutTwo(long timestamp) => Spell(Split(timestamp, atLeast: 2)[..2]);

    /// <summary>The two largest units, with each number in colour markup.</summary>
    public static string FormatColorMaxUnitDayOutTwo(long timestamp) => string.Concat(
        Split(timestamp, atLeast: 2)[..2].Select(unit => Coloured($"{unit.Count}") + TDLanguageTable.Get(unit.Word)));

    /// <summary>The two largest units, all of it in colour markup.</summary>
    public static string FormatColorMaxUnitDayOutTwoEx(long timestamp) =>
        Coloured(Spell(Split(timestamp, atLeast: 2, "HoursEx")[..2]));

    /// <summary>Every unit from the largest down to the seconds.</summary>
    public static string FormatRemainTime(long timestamp) => Spell(Split(timestamp, atLeast: 1, "HoursEx"));

    /// <summary>The word for 1 to 10; empty for any other number.</summary>
    public static string FormatCaseOneToTen(int dayNum) =>
        dayNum is >= 1 and <= 10 ? TDLanguageTable.Get(s_Numerals[dayNum - 1]) : "";

    /// <summary>A number below 100 as a run of the words for 1 to 10.</summary>
    public static string FormatCaseDayNum(int dayNum) => Math.DivRem(dayNum, 10) switch
    {
        _ when dayNum <= 10 => FormatCaseOneToTen(dayNum),
        (1, var ones) => FormatCaseOneToTen(10) + FormatCaseOneToTen(ones),
        var (tens, ones) => FormatCaseOneToTen(tens) + FormatCaseOneToTen(ones == 0 ? 10 : ones),
    };

    /// <summary>Names a day counted from 1, which is today.</summary>
    public static string FormatDateDayNum(int dayNum) => dayNum switch
    {
        1 => TDLanguageTable.Get("UI_Summon_Today"),
        2 => TDLanguageTable.Get("UI_Summon_Tomorrow"),
        _ => TDLanguageTable.GetFormat("UI_Summon_Days", FormatCaseDayNum(dayNum - 1)),
    };

    /// <summary>Days, hours, minutes and seconds, without the leading zeros beyond the units asked for.</summary>
    private static (long Count, string Word)[] Split(long seconds, int atLeast, string hoursWord = "Hours")
    {
        (long Count, string Word)[] units =
        [
            (seconds / TimeSpan.SecondsPerDay, "Day"),
            (seconds % TimeSpan.SecondsPerDay / TimeSpan.SecondsPerHour, hoursWord),
            (seconds % TimeSpan.SecondsPerHour / 60, "Minute"),
            (seconds % 60, "Second"),
        ];
        return [.. units.SkipWhile((unit, index) => unit.Count <= 0 && index < units.Length - atLeast)];
    }

    private static string Spell((long Count, string Word)[] units) =>
        string.Concat(units.Select(unit => $"{unit.Count}{TDLanguageTable.Get(unit.Word)}"));

    private static string Coloured(string text) => $"[a1ee3e]{text}[-]";
}
