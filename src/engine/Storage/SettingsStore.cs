/*
 * Holds the settings in memory and mirrors them to one JSON file. The constructor loads the file
 * once, and reads and writes then touch only the map until Save runs, on a pause change, on
 * quitting or when called. Two flags steer Save: one says the map differs from the file, the other
 * that the file could not be read and must be copied before it is replaced.
 */
using System.Globalization;
using System.Text.Json;

namespace Norvex.Engine;

/// <summary>The file behind <see cref="StoredSettings"/>: a JSON object of entries such as "key": { "int": 1 }.</summary>
internal sealed class SettingsStore
{
    public const string FileName = "stored-settings.json";

    private readonly string m_Path = Path.Combine(Application.DataFolder, FileName);
    /// <summary>
    /// Ordinal order makes the same entries give the same file, whatever the culture or the order
    /// they were set in.
    /// </summary>
    private readonly SortedDictionary<string, object> m_Values = new(StringComparer.Ordinal);
    private bool m_IsDirty;
    private bool m_IsDamaged;

    public SettingsStore()
    {
        Load();
        Runtime.Current.PauseChanged += _ => Save();
        Runtime.Current.Quitting += Save;
    }

    /// <summary>An int, a float or a text; null for no entry.</summary>
    public object? this[string key]
    {
        get => m_Values.GetValueOrDefault(key);
        set
        {
            // Compared before the map changes. Boxed values are equal only when their types match
            // too, so going from 1 to 1f counts as a change, while removing a missing key does
            // not.
            m_IsDirty |= !Equals(value, this[key]);
            if (value is null)
            {
                m_Values.Remove(key);
            }
            else
            {
                m_Values[key] = value;
            }
        }
    }

    public void Clear()
    {
        m_IsDirty |= m_Values.Count > 0;
        m_Values.Clear();
    }

    public void Save()
    {
        if (!m_IsDirty)
        {
            return;
        }

        try
        {
            // If the copy fails, the exception skips the replacement and leaves the flag set, so
            // the unreadable file is not overwritten.
            if (m_IsDamaged && File.Exists(m_Path))
            {
                AtomicFile.KeepAside(m_Path);
            }

            // Cleared before the write, so that a failed write does not make a second copy at the
            // next save. The dirty flag falls only after success, which is what makes that save
            // try again.
            m_IsDamaged = false;
            AtomicFile.Replace(m_Path, Serialise());
            m_IsDirty = false;
        }
        catch (Exception e) when (AtomicFile.IsFileFailure(e))
        {
            EngineLog.Error($"The stored settings could not be saved: {e.Message}");
        }
    }

    private void Load()
    {
        if (!File.Exists(m_Path))
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(m_Path));
            foreach (JsonProperty entry in document.RootElement.EnumerateObject())
            {
                // Single throws InvalidOperationException unless the entry holds exactly one typed
                // value, and the catch below treats that as damage. Entries read before the bad
                // one stay in the map.
                JsonProperty typed = entry.Value.EnumerateObject().Single();
                m_Values[entry.Name] = typed.Name switch
                {
                    "int" => (object)typed.Value.GetInt32(),
                    "float" => float.Parse(typed.Value.GetString() ?? "", CultureInfo.InvariantCulture),
                    "text" => typed.Value.GetString() ?? "",
                    _ => throw new FormatException($"\"{typed.Name}\" is not a type."),
                };
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException
            || AtomicFile.IsFileFailure(e))
        {
            m_IsDamaged = true;
            EngineLog.Error($"{FileName} cannot be read, and will be kept aside: {e.Message}");
        }
    }

    private byte[] Serialise()
    {
        var bytes = new MemoryStream();
        using (var json = new Utf8JsonWriter(bytes))
        {
            json.WriteStartObject();
            foreach (var (key, value) in m_Values)
            {
                json.WriteStartObject(key);
                if (value is int number)
                {
                    json.WriteNumber("int", number);
                }
                else
                {
                    // Floats go as text, since JSON has no number for infinity.
                    json.WriteString(value is float ? "float" : "text", Convert.ToString(value, CultureInfo.InvariantCulture));
                }

                json.WriteEndObject();
            }

            json.WriteEndObject();
        }

        // Read only after the writer is disposed, since disposing flushes its buffer into the
        // stream.
        return bytes.ToArray();
    }
}
