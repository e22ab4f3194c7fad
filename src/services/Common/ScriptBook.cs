using System.Text.Json;
using System.Text.Json.Serialization;

namespace Plumbrix.Services;

/// <summary>The "services" section of the settings: a script for each stand-in, by its name.</summary>
public sealed class ScriptBook(IReadOnlyDictionary<string, JsonElement> sections)
{
    private readonly SortedSet<string> m_Readers = new(StringComparer.Ordinal);

    /// <summary>A stand-in's script; throws <see cref="FormatException"/> for an unknown field or a bad value.</summary>
    public TScript Read<TScript>(string name)
        where TScript : StandInScript, new()
    {
        m_Readers.Add(name);
        return sections.TryGetValue(name, out JsonElement section) ? Parse<TScript>(name, section) : new TScript();
    }

    /// <summary>Throws <see cref="FormatException"/> when a section belongs to no stand-in.</summary>
    public void CheckAllWereRead()
    {
        if (sections.Keys.FirstOrDefault(name => !m_Readers.Contains(name)) is { } stray)
        {
            throw new FormatException($"there is no service \"{stray}\" (there are: {string.Join(", ", m_Readers)})");
        }
    }

    private static TScript Parse<TScript>(string name, JsonElement section)
    {
        var options = new JsonSerializerOptions
        {
            PropertyNameCaseInsensitive = true,
            RespectNullableAnnotations = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
        };
        try
        {
            return section.Deserialize<TScript>(options) ?? throw new JsonException();
        }
        catch (JsonException e)
        {
            throw new FormatException($"services.{name}{e.Path?.TrimStart('$')} is unknown or has a bad value");
        }
    }
}
