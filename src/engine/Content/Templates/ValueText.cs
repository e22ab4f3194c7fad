using System.Buffers;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Norvex.Engine;

/// <summary>Reads the values that content and settings give as one piece of text.</summary>
public static class ValueText
{
    private static readonly ConcurrentDictionary<Type, Func<string, object?>?> s_Parsers = new()
    {
        [typeof(string)] = text => text,
        [typeof(Color)] = text => Color.Parse(text),
        [typeof(float)] = text => Numbers(text) is [var number] ? number : null,
        [typeof(Vector2)] = text => Numbers(text) switch
        {
            [var both] => new Vector2(both),
            [var x, var y] => new Vector2(x, y),
            _ => null,
        },
        [typeof(Vector3)] = text => Numbers(text) switch
        {
            [var all] => new Vector3(all),
            [var x, var y] => new Vector3(x, y, 0),
            [var x, var y, var z] => new Vector3(x, y, z),
            _ => null,
        },
        [typeof(Vector4)] = text => Numbers(text) is [var x, var y, var z, var w] ? new Vector4(x, y, z, w) : null,
        [typeof(Rect)] = text => Numbers(text) is [var x, var y, var w, var h] ? new Rect(x, y, w, h) : null,
        [typeof(Insets)] = text => Numbers(text) switch
        {
            [var all] => new Insets(all, all, all, all),
            [var sides, var ends] => new Insets(sides, ends, sides, ends),
            [var left, var top, var right, var bottom] => new Insets(left, top, right, bottom),
            _ => null,
        },
    };

    /// <summary>Whether the type is a text, a number, a vector, an enumeration or has a static Parse(string).</summary>
    public static bool CanParse(Type type) => ParserOf(type) is not null;

    /// <inheritdoc cref="Parse(Type, string)"/>
    public static T Parse<T>(string text) => (T)Parse(typeof(T), text);

    /// <exception cref="FormatException">The text is no value of that type.</exception>
    public static object Parse(Type type, string text)
    {
        try
        {
            return ParserOf(type)?.Invoke(text) ?? throw new FormatException();
        }
        catch (Exception e)
            when (e is FormatException or OverflowException or ArgumentException or TargetInvocationException)
        {
            Type plain = Nullable.GetUnderlyingType(type) ?? type;
            string choices = plain.IsEnum ? $" ({string.Join(", ", Enum.GetNames(plain))})" : "";
            throw new FormatException($"'{text}' is not a valid {plain.Name}{choices}.", e);
        }
    }

    private const string Blanks = " ,\t\r\n";

    private static readonly SearchValues<char> s_Blanks = SearchValues.Create(Blanks);

    /// <summary>The pieces of a text between blanks, line breaks and commas.</summary>
    public static string[] Words(string text) =>
        text.Split(Blanks.ToCharArray(), StringSplitOptions.RemoveEmptyEntries);

    /// <exception cref="FormatException">One of the words is not a finite number.</exception>
    /// <remarks>Read in place: a template has a few of these on each of its hundreds of nodes.</remarks>
    public static float[] Numbers(string text)
    {
        int count = 0;
        for (ReadOnlySpan<char> rest = text; NextWord(ref rest, out _);)
        {
            count++;
        }

        var numbers = new float[count];
        ReadOnlySpan<char> words = text;
        for (int i = 0; NextWord(ref words, out ReadOnlySpan<char> word); i++)
        {
            numbers[i] = float.TryParse(word, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number)
                ? number
                : throw new FormatException($"'{word}' is not a number.");
        }

        return numbers;
    }

    private static bool NextWord(ref ReadOnlySpan<char> rest, out ReadOnlySpan<char> word)
    {
        rest = rest.TrimStart(Blanks);
        int end = rest.IndexOfAny(s_Blanks);
        word = end < 0 ? rest : rest[..end];
        rest = rest[word.Length..];
        return !word.IsEmpty;
    }

    private static Func<string, object?>? ParserOf(Type type) =>
        s_Parsers.GetOrAdd(Nullable.GetUnderlyingType(type) ?? type, MakeParser);

    private static Func<string, object?>? MakeParser(Type type)
    {
        if (type.IsEnum)
        {
            return text => ParseEnum(type, text);
        }

        if (type.IsPrimitive)
        {
            return text => Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }

        MethodInfo? parse = type.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)]);
        if (parse?.ReturnType.IsAssignableTo(type) != true)
        {
            return null;
        }

        // A delegate calls it directly, where Invoke would compile a stub to call it.
        return parse.ReturnType.IsValueType ? text => parse.Invoke(null, [text]) : parse.CreateDelegate<Func<string, object?>>();
    }

    private static object? ParseEnum(Type type, string text)
    {
        object value = Enum.Parse(type, text.Replace('|', ','), ignoreCase: true);
        return type.IsDefined(typeof(FlagsAttribute)) || Enum.IsDefined(type, value) ? value : null;
    }
}
