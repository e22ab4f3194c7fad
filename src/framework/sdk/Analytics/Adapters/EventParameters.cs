namespace Norvex;

/// <summary>Builds the parameter maps that the services take.</summary>
internal static class EventParameters
{
    /// <summary>Adds a label under that key, unless it is missing or empty.</summary>
    public static Dictionary<string, string> WithLabel(this Dictionary<string, string> map, string key, string? label)
    {
        if (!string.IsNullOrEmpty(label))
        {
            map.Add(key, label);
        }

        return map;
    }

    /// <summary>Adds the caller's pairs, which must not repeat a key.</summary>
    public static Dictionary<string, string> WithPairs(this Dictionary<string, string> map, Dictionary<string, string>? pairs)
    {
        foreach (var (key, value) in pairs ?? [])
        {
            map.Add(key, value);
        }

        return map;
    }
}
