using System.Collections.Concurrent;
using System.Reflection;

namespace Norvex.Engine;

/// <summary>One field or property marked <see cref="AuthoredAttribute"/>.</summary>
public sealed record AuthoredMember(
    MemberInfo Info, Type Type, Func<object, object?> GetValue, Action<object, object?> SetValue)
{
    public string Name => Info.Name;
}

/// <summary>Finds the authored members of a type, inherited private ones included.</summary>
public static class AuthoredMembers
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> s_ByType = new();

    /// <summary>All of them, those of base classes first.</summary>
    public static IReadOnlyList<AuthoredMember> Of(Type type) => s_ByType.GetOrAdd(type, Collect);

    /// <summary>The one of that name, or null.</summary>
    public static AuthoredMember? Find(Type type, string name) => Of(type).LastOrDefault(member => member.Name == name);

    /// <summary>The one of that name, or else the one that differs from it only in case or an "m_" or "_" in front.</summary>
    public static AuthoredMember? FindLoosely(Type type, string name) =>
        Find(type, name)
        ?? Of(type).LastOrDefault(member => PlainName(member.Name).Equals(PlainName(name), StringComparison.OrdinalIgnoreCase));

    /// <summary>A member's name without its "m_" or "_".</summary>
    public static string PlainName(string name) => name.StartsWith("m_", StringComparison.Ordinal) ? name[2..] : name.TrimStart('_');

    private static AuthoredMember[] Collect(Type type)
    {
        List<AuthoredMember> members = type.BaseType is { } baseType ? [.. Of(baseType)] : [];
        foreach (FieldInfo field in type.GetFields(Declared).Where(IsAuthored))
        {
            members.Add(new(field, field.FieldType, field.GetValue, field.SetValue));
        }

        foreach (PropertyInfo property in type.GetProperties(Declared).Where(IsAuthored))
        {
            members.Add(new(property, property.PropertyType, property.GetValue, property.SetValue));
        }

        return [.. members];
    }

    private static bool IsAuthored(MemberInfo member) => member.IsDefined(typeof(AuthoredAttribute), inherit: false);
}
