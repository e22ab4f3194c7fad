/*
 * Walks a value and appends its JSON to one StringBuilder that lives for a single call of Write.
 * WriteValue picks the form by the value's runtime type; dictionaries, records and sequences go
 * through WriteList, which leads back to WriteValue one level deeper for each entry. Names and
 * texts both pass through WriteText, which keeps them ASCII. When a value can't be written, a
 * JsonException ends the call and the half-built text is dropped.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Norvex;

/// <summary>Writes JSON by hand, because save files fix its escapes and number forms to the byte.</summary>
internal sealed class RecordJsonWriter
{
    private readonly StringBuilder m_Text = new();

    public static string Write(object? value)
    {
        var writer = new RecordJsonWriter();
        writer.WriteValue(value, 0);
        return writer.m_Text.ToString();
    }

    /// <summary>
    /// Runs lazily, so a key that isn't a string is found only when its turn to be written comes.
    /// </summary>
    private static IEnumerable<(string Name, object? Value)> EntriesOf(IDictionary map)
    {
        foreach (DictionaryEntry entry in map)
        {
            yield return (entry.Key as string ?? throw new JsonException($"The keys of {map.GetType()} aren't texts"),
                entry.Value);
        }
    }

    private void WriteValue(object? value, int depth)
    {
        // The root is at depth 0, and values at depth 100 still pass. A record that refers back to
        // itself ends here too, instead of exhausting the stack.
        if (depth > RecordJson.MAX_DEPTH)
        {
            throw new JsonException(
                $"Max allowed object depth reached while trying to export from type {value?.GetType()}");
        }

        // Order matters: string and IDictionary are IEnumerable as well, so they must be matched
        // before it.
        switch (value)
        {
            case null:
                m_Text.Append("null");
                break;
            case string text:
                WriteText(text);
                break;
            case bool flag:
                m_Text.Append(flag ? "true" : "false");
                break;
            case Enum member:
                m_Text.Append(member.ToString("D"));
                break;
            case int or long or short or byte or uint or ulong or ushort or sbyte or decimal:
                m_Text.Append(CultureInfo.InvariantCulture, $"{value}");
                break;
            case double number:
                // Fifteen digits hide the noise of binary fractions, so 0.1 + 0.2 is written as
                // 0.3; a double's last bits can be lost that way.
                WriteFraction(number, number.ToString("G15", CultureInfo.InvariantCulture));
                break;
            case float number:
                // The digits come from the float itself: widened to double first, 0.1 would show
                // up as 0.100000001490116.
                WriteFraction(number, number.ToString(CultureInfo.InvariantCulture));
                break;
            case JsonElement element:
                // Rebuilt as plain values, so its numbers and escapes get this writer's form. No
                // level is added, hence the same depth.
                WriteValue(RecordJsonReader.Read(element, typeof(object)), depth);
                break;
            case IDictionary map:
                WriteObject(EntriesOf(map), depth);
                break;
            case IEnumerable items:
                WriteList('[', items.Cast<object?>(), item => WriteValue(item, depth + 1), ']');
                break;
            default:
                WriteObject(RecordMember.AllOf(value.GetType()).Select(m => (m.Name, m.Get(value))), depth);
                break;
        }
    }

    private void WriteObject(IEnumerable<(string Name, object? Value)> members, int depth)
    {
        WriteList('{', members, WriteMember, '}');

        void WriteMember((string Name, object? Value) member)
        {
            WriteText(member.Name);
            m_Text.Append(':');
            WriteValue(member.Value, depth + 1);
        }
    }

    private void WriteList<T>(char open, IEnumerable<T> items, Action<T> writeItem, char close)
    {
        m_Text.Append(open);
        var separator = "";
        foreach (var item in items)
        {
            m_Text.Append(separator);
            writeItem(item);
            separator = ",";
        }

        m_Text.Append(close);
    }

    private void WriteFraction(double number, string digits)
    {
        // JSON has no such numbers: writing one would make the whole file unreadable.
        if (!double.IsFinite(number))
        {
            throw new JsonException($"{digits} can't be written as JSON");
        }

        // Marks a whole number as a fraction, 5 becoming 5.0, so that NaturalTypeOf sees a double
        // and not an int. 1E+20 needs no mark.
        m_Text.Append(digits).Append(digits.AsSpan().ContainsAny('.', 'E') ? "" : ".0");
    }

    private void WriteText(string text)
    {
        m_Text.Append('"');
        // Goes by UTF-16 unit, so a character beyond the 16-bit range becomes two escapes, and
        // half a pair is written as one, which ReadText can take back.
        foreach (var unit in text)
        {
            _ = unit switch
            {
                '"' or '\\' => m_Text.Append('\\').Append(unit),
                '\b' => m_Text.Append("\\b"),
                '\f' => m_Text.Append("\\f"),
                '\n' => m_Text.Append("\\n"),
                '\r' => m_Text.Append("\\r"),
                '\t' => m_Text.Append("\\t"),
                >= ' ' and <= '~' => m_Text.Append(unit),
                _ => m_Text.Append($"\\u{(int)unit:X4}"),
            };
        }

        m_Text.Append('"');
    }
}
