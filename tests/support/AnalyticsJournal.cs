using System.Text.Json;

namespace Plumbrix.Tests;

/// <summary>Reads back what the analytics stand-ins heard.</summary>
public static class AnalyticsJournal
{
    /// <summary>A service's events, each as its name, label and "key=value" pairs with blanks between.</summary>
    public static List<string> Events(this TestRun run, string service = "umeng") =>
        [.. run.Journal(service).Where(line => line.GetProperty("op").ValueEquals("event")).Select(Describe)];

    private static string Describe(JsonElement line)
    {
        List<string> words = [$"{line.GetProperty("name")}"];
        if (line.TryGetProperty("label", out JsonElement label))
        {
            words.Add($"{label}");
        }

        if (line.TryGetProperty("parameters", out JsonElement parameters))
        {
            words.AddRange(parameters.EnumerateObject().Select(pair => $"{pair.Name}={pair.Value}"));
        }

        return string.Join(' ', words);
    }
}
