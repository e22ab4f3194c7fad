using System.Reflection;

namespace Norvex;

/// <summary>Marks a class whose fields may be written to, and built from, a binary object stream.</summary>
/// <remarks>The fields may be primitives, texts, other such classes and arrays of these. No constructor runs.</remarks>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class BinaryRecordAttribute : Attribute
{
    internal static bool IsOn(Type type) => type.IsDefined(typeof(BinaryRecordAttribute));

    /// <summary>The members of the class in the stream: its fields, as declared.</summary>
    internal static FieldInfo[] FieldsOf(Type type) =>
    [
        .. type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .OrderBy(field => field.MetadataToken),
    ];
}
