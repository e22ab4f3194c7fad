/*
 * Turns a graph of objects into one MS-NRBF byte array, the format NrbfReader reads. Write makes a
 * fresh writer per call, so the ids, the class descriptions and the queue belong to a single
 * stream. WriteStream puts out the header and the library, then takes objects from the queue until
 * it is empty; writing an object's fields or items calls IdOf, which may queue more. Objects
 * therefore follow one another and refer to each other by id, often before the target has been
 * written, and deep nesting adds no recursion.
 */
using System.Formats.Nrbf;
using System.Reflection;

namespace Norvex;

/// <summary>Writes a graph of <see cref="BinaryRecordAttribute"/> classes in the binary object format MS-NRBF.</summary>
public sealed class NrbfWriter
{
    private const string LIBRARY_NAME = "Norvex";
    private const int LIBRARY_ID = 1;

    /// <summary>
    /// Code is the format's number for the type, written where a class or array states what it
    /// holds; Write puts out the bare value. The casts unbox, so a value must be of exactly the
    /// key's type.
    /// </summary>
    private static readonly Dictionary<Type, (byte Code, Action<BinaryWriter, object> Write)> s_Primitives = new()
    {
        [typeof(bool)] = (1, (output, value) => output.Write((bool)value)),
        [typeof(byte)] = (2, (output, value) => output.Write((byte)value)),
        [typeof(double)] = (6, (output, value) => output.Write((double)value)),
        [typeof(short)] = (7, (output, value) => output.Write((short)value)),
        [typeof(int)] = (8, (output, value) => output.Write((int)value)),
        [typeof(long)] = (9, (output, value) => output.Write((long)value)),
        [typeof(float)] = (11, (output, value) => output.Write((float)value)),
        [typeof(ushort)] = (14, (output, value) => output.Write((ushort)value)),
        [typeof(uint)] = (15, (output, value) => output.Write((uint)value)),
        [typeof(ulong)] = (16, (output, value) => output.Write((ulong)value)),
    };

    private readonly BinaryWriter m_Output;
    /// <summary>
    /// Compared by reference, so two records that are equal by value stay two objects, and one
    /// shared by two fields is written once.
    /// </summary>
    private readonly Dictionary<object, int> m_Ids = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// For each class met so far, the id of its first written object, whose record holds the field
    /// names and types.
    /// </summary>
    private readonly Dictionary<Type, int> m_DescribedBy = [];
    private readonly Queue<object> m_Unwritten = new();
    /// <summary>
    /// Counts on from the library's id, so the root gets 2. Strings draw from the same counter.
    /// </summary>
    private int m_LastId = LIBRARY_ID;

    private NrbfWriter(BinaryWriter output) => m_Output = output;

    /// <summary>
    /// These numbers go into the stream as single bytes; the format fixes them, so they can't be
    /// renumbered.
    /// </summary>
    private enum BinaryType : byte
    {
        Primitive = 0,
        String = 1,
        Class = 4,
        StringArray = 6,
        PrimitiveArray = 7,
    }

    /// <summary>The whole stream for one root object.</summary>
    /// <exception cref="NotSupportedException">The graph holds a value of another kind.</exception>
    public static byte[] Write(object root)
    {
        using var stream = new MemoryStream();
        using var output = new BinaryWriter(stream);
        new NrbfWriter(output).WriteStream(root);
        // BinaryWriter passes its bytes straight to the stream, so no flush is needed before the
        // copy.
        return stream.ToArray();
    }

    /// <summary>
    /// The first arm that fits wins: int is Primitive, int[] is PrimitiveArray, and a record class
    /// or an array of them is Class. When it throws, the bytes are still in Write's local buffer,
    /// so the caller gets no partial stream.
    /// </summary>
    private static BinaryType KindOf(Type type) => type switch
    {
        _ when s_Primitives.ContainsKey(type) => BinaryType.Primitive,
        _ when type == typeof(string) => BinaryType.String,
        _ when type == typeof(string[]) => BinaryType.StringArray,
        _ when type.IsSZArray && s_Primitives.ContainsKey(type.GetElementType()!) => BinaryType.PrimitiveArray,
        _ when BinaryRecordAttribute.IsOn(type.IsSZArray ? type.GetElementType()! : type) => BinaryType.Class,
        _ => throw new NotSupportedException($"{type} is not a binary record."),
    };

    private void WriteStream(object root)
    {
        // The header: the root's id, no header array, version 1.0.
        Begin(SerializationRecordType.SerializedStreamHeader, IdOf(root), -1, 1, 0);
        Begin(SerializationRecordType.BinaryLibrary, LIBRARY_ID);
        m_Output.Write(LIBRARY_NAME);
        // The root was queued when the header took its id, so the loop has a first object. It ends
        // once writing turns up no new ones.
        while (m_Unwritten.TryDequeue(out var next))
        {
            if (next is Array array)
            {
                WriteArray(array);
            }
            else
            {
                WriteClass(next);
            }
        }

        Begin(SerializationRecordType.MessageEnd);
    }

    /// <summary>
    /// Writes the record type as one byte and each number as four, so ClassWithId with 3 and 2
    /// takes nine bytes.
    /// </summary>
    private void Begin(SerializationRecordType record, params ReadOnlySpan<int> numbers)
    {
        m_Output.Write((byte)record);
        foreach (var number in numbers)
        {
            m_Output.Write(number);
        }
    }

    /// <summary>The object's id. One that is new is queued, so each is written once and cycles end.</summary>
    private int IdOf(object value)
    {
        if (!m_Ids.TryGetValue(value, out var id))
        {
            // Tests the value's actual type before giving out an id, so KindOf refuses unsupported
            // classes here too.
            if (KindOf(value.GetType()) is BinaryType.Primitive or BinaryType.String)
            {
                throw new NotSupportedException("The root must be a binary record or an array.");
            }

            m_Ids[value] = id = ++m_LastId;
            m_Unwritten.Enqueue(value);
        }

        return id;
    }

    private void WriteClass(object record)
    {
        var (type, id) = (record.GetType(), m_Ids[record]);
        var fields = BinaryRecordAttribute.FieldsOf(type);
        // The first object of a class carries the description; later ones name that object's id
        // instead. With two records of one class under ids 2 and 5, the second starts with
        // ClassWithId, 5, 2.
        if (m_DescribedBy.TryAdd(type, id))
        {
            Describe(type, fields, id);
        }
        else
        {
            Begin(SerializationRecordType.ClassWithId, id, m_DescribedBy[type]);
        }

        // The values carry no names, so they must come in the same order as the fields in the
        // description.
        Array.ForEach(fields, field => WriteValue(field.FieldType, field.GetValue(record)));
    }

    /// <summary>
    /// The format wants columns: all names, then all kinds, then all details. For an int and a
    /// string field the kinds are 0 and 1, and the details are the lone byte 8, as a string has
    /// none.
    /// </summary>
    private void Describe(Type type, FieldInfo[] fields, int id)
    {
        Begin(SerializationRecordType.ClassWithMembersAndTypes, id);
        m_Output.Write(type.FullName!);
        m_Output.Write(fields.Length);
        Array.ForEach(fields, field => m_Output.Write(field.Name));
        Array.ForEach(fields, field => m_Output.Write((byte)KindOf(field.FieldType)));
        Array.ForEach(fields, field => WriteTypeDetail(field.FieldType));
        m_Output.Write(LIBRARY_ID);
    }

    private void WriteTypeDetail(Type type)
    {
        switch (KindOf(type))
        {
            case BinaryType.Primitive or BinaryType.PrimitiveArray:
                m_Output.Write(s_Primitives[type.GetElementType() ?? type].Code);
                break;
            case BinaryType.Class:
                // For an array of records FullName ends in [], which sets it apart from a single
                // record.
                m_Output.Write(type.FullName!);
                m_Output.Write(LIBRARY_ID);
                break;
        }
    }

    private void WriteArray(Array array)
    {
        var (itemType, id) = (array.GetType().GetElementType()!, m_Ids[array]);
        switch (KindOf(itemType))
        {
            case BinaryType.String:
                Begin(SerializationRecordType.ArraySingleString, id, array.Length);
                break;
            case BinaryType.Primitive:
                Begin(SerializationRecordType.ArraySinglePrimitive, id, array.Length);
                break;
            default:
                // A plain array (kind 0) of rank 1.
                Begin(SerializationRecordType.BinaryArray, id);
                m_Output.Write((byte)0);
                m_Output.Write(1);
                m_Output.Write(array.Length);
                m_Output.Write((byte)BinaryType.Class);
                break;
        }

        // Completes all three headers: a primitive array gets its item code, a record array its
        // class name and library, and a string array nothing.
        WriteTypeDetail(itemType);
        foreach (var item in array)
        {
            WriteValue(itemType, item);
        }
    }

    /// <summary>
    /// The declared type decides on primitives, because the class description or array header has
    /// already announced a bare value with no record around it.
    /// </summary>
    private void WriteValue(Type declared, object? value)
    {
        if (value is null)
        {
            Begin(SerializationRecordType.ObjectNull);
        }
        else if (s_Primitives.TryGetValue(declared, out var primitive))
        {
            primitive.Write(m_Output, value);
        }
        else if (value is string text)
        {
            // The new id is not remembered, so a string held by two fields is written twice.
            Begin(SerializationRecordType.BinaryObjectString, ++m_LastId);
            m_Output.Write(text);
        }
        else
        {
            Begin(SerializationRecordType.MemberReference, IdOf(value));
        }
    }
}
