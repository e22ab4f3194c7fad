using System.Formats.Nrbf;
using System.Runtime.CompilerServices;

namespace Norvex;

/// <summary>Reads the binary object format MS-NRBF from a stream that may be hostile.</summary>
/// <remarks>
/// A name in the stream only picks the root among the classes it is given. Everything below the root is built as
/// the type that its field declares.
/// </remarks>
public sealed class NrbfReader
{
    private const int MAX_DEPTH = 64;

    // A run of nulls takes five bytes whatever its length, so a tiny file could otherwise ask for gigabytes.
    private const int MAX_ITEMS = 1 << 22;

    private readonly Dictionary<SerializationRecord, object> m_Built = [];
    private long m_ItemCount;

    /// <summary>Builds the stream's root object, which must be of one of the given classes.</summary>
    /// <exception cref="InvalidDataException">The stream holds something else.</exception>
    public static object Read(Stream stream, IEnumerable<Type> rootTypes)
    {
        var root = NrbfDecoder.Decode(stream, leaveOpen: true);
        var type = rootTypes.FirstOrDefault(root.TypeNameMatches)
            ?? throw new InvalidDataException($"{root.TypeName.FullName} is not a class that may be read.");
        return new NrbfReader().Build(root, type, 0)!;
    }

    private static InvalidDataException Mismatch(Type type) => new($"The stream holds no {type} where one belongs.");

    private object? Build(object? raw, Type type, int depth)
    {
        if (raw is not SerializationRecord record)
        {
            return (raw is null ? !type.IsValueType : raw.GetType() == type) ? raw : throw Mismatch(type);
        }

        if (depth > MAX_DEPTH || !record.TypeNameMatches(type))
        {
            throw Mismatch(type);
        }

        return m_Built.GetValueOrDefault(record) ?? record switch
        {
            ArrayRecord array when type.IsSZArray => BuildArray(array, type, depth),
            ClassRecord members when BinaryRecordAttribute.IsOn(type) => BuildClass(members, type, depth),
            _ => throw Mismatch(type),
        };
    }

    private object BuildClass(ClassRecord record, Type type, int depth)
    {
        // The writer always writes every field. A record without one is damaged, and would leave the field zero.
        var fields = BinaryRecordAttribute.FieldsOf(type);
        if (!fields.All(field => record.HasMember(field.Name)))
        {
            throw Mismatch(type);
        }

        var instance = m_Built[record] = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var field in fields)
        {
            field.SetValue(instance, Build(record.GetRawValue(field.Name), field.FieldType, depth + 1));
        }

        return instance;
    }

    private Array BuildArray(ArrayRecord record, Type type, int depth)
    {
        m_ItemCount += record.Lengths[0];
        if (m_ItemCount > MAX_ITEMS)
        {
            throw new InvalidDataException("The stream's arrays are too long.");
        }

        var items = Array.CreateInstanceFromArrayType(type, record.Lengths[0]);
        m_Built[record] = items;
        var rawItems = record.GetArray(type);
        for (var i = 0; i < items.Length; i++)
        {
            items.SetValue(Build(rawItems.GetValue(i), type.GetElementType()!, depth + 1), i);
        }

        return items;
    }
}
