using System.Text.RegularExpressions;

namespace Norvex;

/// <summary>Replaces markers in angle brackets by the texts of registered callbacks.</summary>
public sealed partial class RegexHelper
{
    private readonly Dictionary<string, KeyProcess> m_KeyProcess = [];

    public delegate string KeyProcess();

    [GeneratedRegex("<([^<]*)>")]
    private static partial Regex m_Regex { get; }

    /// <summary>Registers the callback for a marker, whose brackets are part of the key.</summary>
    public void RegisterKeyProcess(string key, KeyProcess process)
    {
        if (!m_KeyProcess.TryAdd(key, process))
        {
            Log.w("Already Register Key Process:" + key);
        }
    }

    public void UnRegisterKeyProcess(string key) => m_KeyProcess.Remove(key);

    public void RemoveAllKeyProcess() => m_KeyProcess.Clear();

    /// <summary>The marker's text, or the marker itself when it has no callback.</summary>
    public string Key2Value(string key) => m_KeyProcess.TryGetValue(key, out var process) ? process() : key;

    public string? ProcessString(string? rawValue) => rawValue is null
        ? null
        : m_Regex.Matches(rawValue).Aggregate(
            rawValue, (text, match) => text.Replace(match.Value, Key2Value(match.Value)));
}
