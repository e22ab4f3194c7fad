using System.Collections.Concurrent;
using System.Reflection;

namespace Norvex;

/// <summary>One member of a record's JSON form.</summary>
internal sealed record RecordMember(MemberInfo Info, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    private static readonly ConcurrentDictionary<Type, RecordMember[]> s_Tables = new();

    public string Name => Info.Name;

    /// <summary>Whether the member is declared with a "?". Slow, so ask only when it matters.</summary>
    public bool AllowsNull => (Info is PropertyInfo property
        ? new NullabilityInfoContext().Create(property)
        : new NullabilityInfoContext().Create((FieldInfo)Info)).WriteState != NullabilityState.NotNull;

    /// <summary>The type's public read-write properties and then its public fields, each as declared.</summary>
    public static RecordMember[] AllOf(Type type) => s_Tables.GetOrAdd(type, Describe);

    private static RecordMember[] Describe(Type type)
    {
        var properties = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.GetGetMethod() is not null && p.GetSetMethod() is not null)
            .Where(p => p.Name != "Item" && IsSaved(p, p.PropertyType))
            .OrderBy(p => p.MetadataToken)
            .Select(p => new RecordMember(p, p.PropertyType, p.GetValue, p.SetValue));
        var fields = type.GetFields()
            .Where(f => !f.IsLiteral && !(f.IsStatic && f.IsInitOnly) && IsSaved(f, f.FieldType))
            .OrderBy(f => f.MetadataToken)
            .Select(f => new RecordMember(f, f.FieldType, f.GetValue, f.SetValue));
        return [.. properties, .. fields];
    }

    // A big amount is saved through its text member; loading the number itself would overwrite it with zero.
    private static bool IsSaved(MemberInfo member, Type type) =>
        type != typeof(BigInteger) && !member.IsDefined(typeof(NotSavedAttribute));
}
