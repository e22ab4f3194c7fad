using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Norvex;

/// <summary>Small jobs on texts, paths, scene objects and angles.</summary>
/// <remarks>The parsers read the invariant culture, and give 0 or false for a text that doesn't parse.</remarks>
public static partial class Helper
{
    public static int String2Int(string? value) => ParseOrZero<int>(value);

    public static long String2Int64(string? value) => ParseOrZero<long>(value);

    public static float String2Float(string? value) => ParseOrZero<float>(value);

    public static double String2Double(string? value) => ParseOrZero<double>(value);

    /// <summary>True for a whole number of 1 or more, and for "true" in any case.</summary>
    public static bool String2Bool(string? value) => String2Int(value) >= 1 || ParseOrZero<bool>(value);

    /// <summary>Splits at the splitter's first character and keeps empty parts; an empty text has no parts.</summary>
    public static List<string> String2ListString(string? value, string? splitter) =>
        string.IsNullOrEmpty(value) || splitter is null ? [] : [.. value.Split(splitter[0])];

    public static List<int> String2ListInt(string? value, string? splitter) =>
        String2ListString(value, splitter).ConvertAll(String2Int);

    public static List<float> String2ListFloat(string? value, string? splitter) =>
        String2ListString(value, splitter).ConvertAll(String2Float);

    public static List<bool> String2ListBool(string? value, string? splitter) =>
        String2ListString(value, splitter).ConvertAll(String2Bool);

    public static object[] String2ObjectArray(string? value, string? splitter) =>
        [.. String2ListString(value, splitter)];

    /// <summary>Unlike the list forms, this gives one 0 for an empty text.</summary>
    public static int[] String2IntArray(string? data, char split) => Array.ConvertAll(Parts(data, split), String2Int);

    /// <summary>Reads "x,y"; a missing part is 0.</summary>
    public static Vector2 String2Vector2(string? pos, char split = ',') => String2Vector3(pos, split).XY();

    /// <summary>Reads "x,y,z"; a missing part is 0.</summary>
    public static Vector3 String2Vector3(string? pos, char split = ',')
    {
        var parts = Array.ConvertAll(Parts(pos, split), String2Float);
        return new Vector3(parts[0], parts.ElementAtOrDefault(1), parts.ElementAtOrDefault(2));
    }

    /// <summary>Reads up to four channels from 0 to 255. An empty text is white.</summary>
    public static Color String2Color(string? value, char split) =>
        string.IsNullOrEmpty(value) ? Color.White : ColorOf(String2IntArray(value, split));

    /// <summary>Reads up to four channels of two hex digits each. An empty text is white.</summary>
    public static Color String2ColorHex(string? value) => string.IsNullOrEmpty(value)
        ? Color.White
        : ColorOf([.. value.Chunk(2).Select(pair => ParseHexOrZero(pair))]);

    public static string ListInt2String(IEnumerable<int>? list, char split) => string.Join(split, list ?? []);

    /// <summary>False for the ways in which tables and configurations say "nothing".</summary>
    public static bool IsConfigStringValid([NotNullWhen(true)] string? value) =>
        value is not (null or "" or "-1" or "null" or "Null" or "NULL");

    /// <summary>The pairs of a query text; a part without exactly one "=" is skipped.</summary>
    public static Dictionary<string, string> GetUrlParmDict(string parmStr) => parmStr.Split('&')
        .Select(part => part.Split('='))
        .Where(pair => pair.Length == 2)
        .ToDictionary(pair => pair[0], pair => pair[1]);

    private static T ParseOrZero<T>(string? value)
        where T : struct, IParsable<T> =>
        T.TryParse(value, CultureInfo.InvariantCulture, out var result) ? result : default;

    private static int ParseHexOrZero(ReadOnlySpan<char> digits) =>
        int.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var result) ? result : 0;

    private static string[] Parts(string? text, char split) => (text ?? "").Split(split);

    private static Color ColorOf(int[] channels)
    {
        return new Color(Channel(0), Channel(1), Channel(2), channels.Length > 3 ? Channel(3) : 1);

        float Channel(int index) => channels.ElementAtOrDefault(index) / 255f;
    }
}
