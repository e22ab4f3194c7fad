/*
 * Turns a parsed JSON element into a value of a declared type by recursion. Read settles the
 * target type and sends the element to the method for its kind; ReadArray, ReadDictionary and
 * ReadRecord call Read again for what they hold. A record's members come from RecordMember.AllOf,
 * so the type steers the reading, not the JSON. ReadNumber reports a misfit as null, which Read
 * turns into a JsonException.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Norvex;

/// <summary>Builds values of declared types from parsed JSON.</summary>
internal static class RecordJsonReader
{
    public static object? Read(JsonElement element, Type declared)
    {
        if (declared == typeof(JsonElement))
        {
            // A clone doesn't depend on the JsonDocument, which RecordJson.Read disposes before
            // its caller sees the result.
            return element.Clone();
        }

        var underlying = Nullable.GetUnderlyingType(declared);
        // For int? the type becomes int while underlying stays set, which lets null through below.
        // For object the element decides; a null counts as string there, so it passes too.
        var type = underlying ?? (declared == typeof(object) ? NaturalTypeOf(element) : declared);
        return element.ValueKind switch
        {
            JsonValueKind.Null when underlying is not null || !type.IsValueType => null,
            JsonValueKind.Null => throw new JsonException($"Can't assign null to an instance of type {type}"),
            JsonValueKind.String when type == typeof(string) => ReadText(element),
            JsonValueKind.True or JsonValueKind.False when type == typeof(bool) => element.GetBoolean(),
            JsonValueKind.Number => ReadNumber(element, type) ?? throw Mismatch(element, type),
            JsonValueKind.Array => ReadArray(element, type),
            JsonValueKind.Object when type.IsAssignableTo(typeof(IDictionary)) => ReadDictionary(element, type),
            JsonValueKind.Object when IsRecord(type) => ReadRecord(element, type),
            _ => throw Mismatch(element, type),
        };
    }

    /// <summary>
    /// The first number type that fits is taken: 5 becomes an int, 5000000000 a long, and 1.5 a
    /// double.
    /// </summary>
    private static Type NaturalTypeOf(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.True or JsonValueKind.False => typeof(bool),
        JsonValueKind.Number when element.TryGetInt32(out _) => typeof(int),
        JsonValueKind.Number when element.TryGetInt64(out _) => typeof(long),
        JsonValueKind.Number => typeof(double),
        JsonValueKind.Array => typeof(List<object?>),
        JsonValueKind.Object => typeof(Dictionary<string, object?>),
        _ => typeof(string),
    };

    /// <summary>
    /// The type code rules out numbers, strings, enums and dates. A class needs a public
    /// constructor without parameters because ReadRecord creates it through one; a struct can do
    /// without.
    /// </summary>
    private static bool IsRecord(Type type) => Type.GetTypeCode(type) == TypeCode.Object
        && !type.IsAssignableTo(typeof(IEnumerable))
        && (type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null);

    private static JsonException Mismatch(JsonElement element, Type type)
    {
        // The contents of a whole object may hold tokens, and would end up in the log.
        var value = element.ValueKind == JsonValueKind.Object ? "{...}" : element.ToString();
        return new JsonException($"Can't assign value '{value}' (type {NaturalTypeOf(element)}) to type {type}");
    }

    private static string ReadText(JsonElement element)
    {
        try
        {
            return element.GetString()!;
        }
        catch (InvalidOperationException)
        {
            // Half a surrogate pair, as in a name that was cut short. It must not cost the player the whole file.
            return Regex.Unescape(element.GetRawText()[1..^1]);
        }
    }

    private static object? ReadNumber(JsonElement element, Type type)
    {
        // An enum shares the type code of its underlying type, so it must be caught before the
        // numeric test. The number need not be a named member but must fit: 300 for a byte enum
        // gives null.
        if (type.IsEnum)
        {
            return ReadNumber(element, type.GetEnumUnderlyingType()) is { } value ? Enum.ToObject(type, value) : null;
        }

        try
        {
            var isNumeric = Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.Decimal;
            // Parses the raw digits as the target type, not by way of double, so a large long
            // keeps all its digits. The parse is strict: 1.0 for an int or 300 for a byte ends as
            // null.
            return isNumeric ? Convert.ChangeType(element.GetRawText(), type, CultureInfo.InvariantCulture) : null;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            return null;
        }
    }

    private static IList ReadArray(JsonElement element, Type type)
    {
        var itemType = type.IsArray ? type.GetElementType() : type.GenericTypeArguments.FirstOrDefault();
        // The object fallback only keeps MakeGenericType from failing when there is no item type;
        // the next test then refuses the type. A list and the interfaces it implements pass that
        // test, a HashSet doesn't.
        var listType = typeof(List<>).MakeGenericType(itemType ?? typeof(object));
        if (itemType is null || !(type.IsArray || type.IsAssignableFrom(listType)))
        {
            throw new JsonException($"Type {type} can't act as an array");
        }

        // No list of records has gaps, and whoever walks one would trip over a null.
        var skipsNulls = itemType.IsClass && IsRecord(itemType) && itemType != typeof(object);
        // Dropped before the array is sized, so for a record class [{}, null] gives one item.
        // Lists of string or int? keep their nulls, and a null for a plain int makes Read throw.
        var present = element.EnumerateArray().Where(item => !skipsNulls || item.ValueKind != JsonValueKind.Null).ToList();
        var items = Array.CreateInstance(itemType, present.Count);
        foreach (var (index, item) in present.Index())
        {
            items.SetValue(Read(item, itemType), index);
        }

        if (type.IsArray)
        {
            return items;
        }

        // Filled one by one: handing the array to the list's constructor would compile a stub to call it.
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (var item in items)
        {
            list.Add(item);
        }

        return list;
    }

    private static IDictionary ReadDictionary(JsonElement element, Type type)
    {
        if (type.GenericTypeArguments is not [var keyType, var valueType] || keyType != typeof(string))
        {
            throw Mismatch(element, type);
        }

        var map = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var property in element.EnumerateObject())
        {
            // The indexer, unlike Add, accepts a repeated name, and the last value wins.
            map[property.Name] = Read(property.Value, valueType);
        }

        return map;
    }

    private static object ReadRecord(JsonElement element, Type type)
    {
        var record = Activator.CreateInstance(type)!;
        foreach (var member in RecordMember.AllOf(type))
        {
            if (!element.TryGetProperty(member.Name, out var value))
            {
                continue;
            }

            // A null for a member that is declared never to be null counts as absent.
            var read = Read(value, member.Type);
            // The slow AllowsNullOf is asked last, and only when a null would replace something.
            // Given a start value of "x", null leaves a string member alone but clears a string?
            // member. For an int member Read has already thrown.
            if (read is not null || (member.Get(record) is not null && member.AllowsNullOf()))
            {
                member.Set(record, read);
            }
        }

        return record;
    }
}
