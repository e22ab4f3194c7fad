namespace Plumbrix.Game;

/// <summary>Lenient reading of outside feeds, where any entry may be missing or of another type.</summary>
internal static class FeedReading
{
    public static string TextAt(this Dictionary<string, object?> entries, string key) =>
        MachineText.Of(entries.GetValueOrDefault(key)) ?? "";

    public static IEnumerable<Dictionary<string, object?>> ObjectsAt(this Dictionary<string, object?> entries, string key) =>
        (entries.GetValueOrDefault(key) as List<object?> ?? []).OfType<Dictionary<string, object?>>();

    /// <summary>The first value of a JSON object that is held as text, up to a comma; null for an empty text.</summary>
    public static string? FirstValueOf(string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            return null;
        }

        string first = string.Concat(json.Split('"', '{', '}')).Split(',')[0];
        return first[(first.IndexOf(':') + 1)..];
    }
}
