/*
 * Turns each recorded operation into one line of JSON and appends it to the service's file. Write
 * puts the time and the operation first, then the details in the order given, and WriteValue goes
 * down into maps and lists by calling itself. The file is opened with the journal and disposed of
 * when the runtime quits.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Plumbrix.Services;

/// <summary>What a stand-in was asked, one JSON object a line, in the size-bounded "services/NAME.jsonl".</summary>
public sealed class Journal
{
    private static readonly JsonWriterOptions s_Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly BoundedFile m_File;

    internal Journal(string service)
    {
        m_File = new BoundedFile(PathOf(service));
        Runtime.Current.Quitting += m_File.Dispose;
    }

    /// <summary>Where that service's journal lies.</summary>
    public static string PathOf(string service) => Path.Combine(Application.DataFolder, "services", service + ".jsonl");

    internal void Write(string operation, ReadOnlySpan<(string Name, object? Value)> details)
    {
        var line = new MemoryStream();
        // The writer buffers its output, so this block must end, and flush it, before the stream
        // is read below.
        using (var json = new Utf8JsonWriter(line, s_Readable))
        {
            json.WriteStartObject();
            json.WriteString("time", WallClock.Now.ToString("s", CultureInfo.InvariantCulture));
            json.WriteString("op", operation);
            foreach (var (name, value) in details)
            {
                json.WritePropertyName(name);
                WriteValue(json, value);
            }

            json.WriteEndObject();
        }

        m_File.AppendLine(Encoding.UTF8.GetString(line.ToArray()));
    }

    private static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            // The open ranges shut out NaN and the infinities, which JSON cannot write as numbers;
            // they fall through to the default case and become strings. So does an enum value,
            // which is written by its name.
            case int or long or decimal or (float and > float.MinValue and < float.MaxValue)
                or (double and > double.MinValue and < double.MaxValue):
                json.WriteRawValue(AsText(value));
                break;
            case DateTime time:
                json.WriteStringValue(time.ToString("s", CultureInfo.InvariantCulture));
                break;
            // A map is also an IEnumerable, so this case must stay above the next one, or maps
            // would be written as arrays.
            case IDictionary map:
                json.WriteStartObject();
                foreach (DictionaryEntry entry in map)
                {
                    json.WritePropertyName(AsText(entry.Key));
                    WriteValue(json, entry.Value);
                }

                json.WriteEndObject();
                break;
            // A string is a sequence of characters; without the exclusion it would become an array
            // of single letters.
            case IEnumerable items and not string:
                json.WriteStartArray();
                foreach (object? item in items)
                {
                    WriteValue(json, item);
                }

                json.WriteEndArray();
                break;
            default:
                json.WriteStringValue(AsText(value));
                break;
        }
    }

    /// <summary>
    /// The invariant culture keeps the decimal point on every machine: 12.5 written as "12,5" would
    /// break the raw JSON number.
    /// </summary>
    private static string AsText(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
