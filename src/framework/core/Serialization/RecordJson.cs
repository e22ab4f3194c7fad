using System.Text.Json;

namespace Norvex;

/// <summary>Maps plain records to JSON and back, by the exact names of their public members.</summary>
/// <remarks>
/// The members are the public read-write properties and the public fields, less those marked
/// <see cref="NotSavedAttribute"/>. Every failure is a <see cref="JsonException"/>.
/// </remarks>
public static class RecordJson
{
    internal const int MAX_DEPTH = 100;

    /// <summary>The value as one line of ASCII, without white space.</summary>
    public static string Write(object? value) => RecordJsonWriter.Write(value);

    /// <summary>Builds a new value. Unknown names are skipped; absent members keep their starting values.</summary>
    /// <remarks>A null in a list of records, or for a member that is not nullable, is skipped too.</remarks>
    public static T? Read<T>(string json)
    {
        using var document = Parse(json);
        return Read<T>(document.RootElement);
    }

    /// <inheritdoc cref="Read{T}(string)"/>
    public static T? Read<T>(JsonElement element) => (T?)RecordJsonReader.Read(element, typeof(T));

    private static JsonDocument Parse(string json)
    {
        try
        {
            return JsonDocument.Parse(json.TrimStart('\uFEFF'), new JsonDocumentOptions { MaxDepth = MAX_DEPTH + 1 });
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException)
        {
            throw new JsonException("Input doesn't evaluate to proper JSON text", exception);
        }
    }
}
