using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Norvex;

/// <summary>One member of a record's JSON form.</summary>
/// <param name="AllowsNullOf">Whether the member is declared with a "?"; slow for what the build did not write.</param>
public sealed record RecordMember(
    string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set, Func<bool> AllowsNullOf)
{
    private static readonly ConcurrentDictionary<Type, Func<RecordMember[]>> s_Generated = new();
    private static readonly ConcurrentDictionary<Type, RecordMember[]> s_Tables = new();

    /// <summary>Tells the members of a saved record; called by the code that the build writes.</summary>
    public static void Register(Type type, Func<RecordMember[]> members) => s_Generated[type] = members;

    /// <summary>The type's public read-write properties and then its public fields, each as declared.</summary>
    /// <remarks>
    /// Saved records and what the project reads from JSON come with the members the build wrote. Only a type read
    /// through another assembly's generic method, which the build of the caller cannot see into, is looked at.
    /// </remarks>
    internal static RecordMember[] AllOf(Type type) => s_Tables.GetOrAdd(type, Describe);

    private static RecordMember[] Describe(Type type)
    {
        // A record can be asked for before any code of its assembly has run, and so before it registered.
        RuntimeHelpers.RunModuleConstructor(type.Module.ModuleHandle);
        if (s_Generated.TryGetValue(type, out var generated))
        {
            return generated();
        }

        var properties = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.GetGetMethod() is not null && p.GetSetMethod() is not null)
            .Where(p => p.Name != "Item" && IsSaved(p, p.PropertyType))
            .OrderBy(p => p.MetadataToken)
            .Select(p => new RecordMember(p.Name, p.PropertyType, p.GetValue, p.SetValue, () => AllowsNull(p)));
        var fields = type.GetFields()
            .Where(f => !f.IsLiteral && !(f.IsStatic && f.IsInitOnly) && IsSaved(f, f.FieldType))
            .OrderBy(f => f.MetadataToken)
            .Select(f => new RecordMember(f.Name, f.FieldType, f.GetValue, f.SetValue, () => AllowsNull(f)));
        return [.. properties, .. fields];
    }

    // A big amount is saved through its text member; loading the number itself would overwrite it with zero.
    private static bool IsSaved(MemberInfo member, Type type) =>
        type != typeof(BigInteger) && !member.IsDefined(typeof(NotSavedAttribute));

    private static bool AllowsNull(PropertyInfo property) =>
        new NullabilityInfoContext().Create(property).WriteState != NullabilityState.NotNull;

    private static bool AllowsNull(FieldInfo field) =>
        new NullabilityInfoContext().Create(field).WriteState != NullabilityState.NotNull;
}
