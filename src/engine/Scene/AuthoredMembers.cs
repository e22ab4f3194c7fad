using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Norvex.Engine;

/// <summary>One field or property marked <see cref="AuthoredAttribute"/>, with accessors written at build time.</summary>
public sealed record AuthoredMember(
    Type DeclaringType, string Name, Type Type, Func<object, object?> GetValue, Action<object, object?> SetValue)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The field or property itself, for the tools that ask how it is declared.</summary>
    public MemberInfo Info =>
        DeclaringType.GetField(Name, Declared) ?? (MemberInfo?)DeclaringType.GetProperty(Name, Declared)
        ?? throw new MissingMemberException(DeclaringType.Name, Name);
}

/// <summary>Finds the authored members of a type, inherited private ones included.</summary>
/// <remarks>Each assembly registers the members its types declare as it loads; nothing is looked up by reflection.</remarks>
public static class AuthoredMembers
{
    private static readonly ConcurrentDictionary<Type, Func<AuthoredMember[]>> s_Declared = new();
    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> s_ByType = new();

    // Every value of a template is looked up by its name, and most names recur in every template.
    private static readonly ConcurrentDictionary<(Type, string), AuthoredMember> s_Loosely = new();

    /// <summary>Tells what a type declares; called by the code that the build writes.</summary>
    public static void Register(Type type, Func<AuthoredMember[]> declared) => s_Declared[type] = declared;

    /// <summary>All of them, those of base classes first.</summary>
    public static IReadOnlyList<AuthoredMember> Of(Type type) => s_ByType.GetOrAdd(type, Collect);

    /// <summary>The one of that name, or null.</summary>
    public static AuthoredMember? Find(Type type, string name) => Of(type).LastOrDefault(member => member.Name == name);

    /// <summary>The one of that name, or else the one that differs from it only in case or an "m_" or "_" in front.</summary>
    public static AuthoredMember? FindLoosely(Type type, string name)
    {
        if (s_Loosely.TryGetValue((type, name), out AuthoredMember? known))
        {
            return known;
        }

        AuthoredMember? found = Find(type, name)
            ?? Of(type).LastOrDefault(member => PlainName(member.Name).Equals(PlainName(name), StringComparison.OrdinalIgnoreCase));
        if (found is not null)
        {
            s_Loosely[(type, name)] = found;
        }

        return found;
    }

    /// <summary>A member's name without its "m_" or "_".</summary>
    public static string PlainName(string name) => name.StartsWith("m_", StringComparison.Ordinal) ? name[2..] : name.TrimStart('_');

    private static AuthoredMember[] Collect(Type type)
    {
        // A type can be named by a template before any code of its assembly has run, and so before it registered.
        RuntimeHelpers.RunModuleConstructor(type.Module.ModuleHandle);
        IReadOnlyList<AuthoredMember> inherited = type.BaseType is { } baseType ? Of(baseType) : [];
        return s_Declared.TryGetValue(type, out Func<AuthoredMember[]>? declared) ? [.. inherited, .. declared()] : [.. inherited];
    }
}
