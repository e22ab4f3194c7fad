/*
 * Looks up a row by key and converts its text to the type asked for, with # between the items of a
 * list.
 */
namespace Norvex;

/// <summary>Typed reads of the remotely configurable values. A missing key is a warning and gives the default.</summary>
public sealed class TDRemoteConfigTable : DataTable<TDRemoteConfig, string>
{
    private const string LIST_SEPARATOR = "#";

    /// <summary>
    /// The default stands in for a missing row only; the text of an existing row goes to the
    /// parser, whatever it holds.
    /// </summary>
    public static int QueryInt(string key, int defaultValue = 0) =>
        GetData(key) is { } row ? Helper.String2Int(row.value) : defaultValue;

    public static float QueryFloat(string key, float defaultValue = 0f) =>
        GetData(key) is { } row ? Helper.String2Float(row.value) : defaultValue;

    /// <summary>
    /// A row with an empty value gives the empty text, not the default.
    /// </summary>
    public static string QueryString(string key, string defaultValue = "") => GetData(key)?.value ?? defaultValue;

    public static List<int>? QueryIntList(string key, List<int>? defaultValue = null) =>
        GetData(key) is { } row ? Helper.String2ListInt(row.value, LIST_SEPARATOR) : defaultValue;

    public static List<float>? QueryFloatList(string key, List<float>? defaultValue = null) =>
        GetData(key) is { } row ? Helper.String2ListFloat(row.value, LIST_SEPARATOR) : defaultValue;
}
