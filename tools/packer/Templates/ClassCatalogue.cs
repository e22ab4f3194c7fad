using System.Reflection;

namespace Plumbrix.Packer;

/// <summary>The classes that content can name.</summary>
internal sealed class ClassCatalogue(Assembly[] assemblies)
{
    private readonly ILookup<string, Type> m_ByName = assemblies
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => type is { IsAbstract: false, ContainsGenericParameters: false })
        .ToLookup(type => type.Name);

    private readonly Dictionary<Type, AuthoredMember[]> m_Required = [];
    private readonly NullabilityInfoContext m_Nullability = new();

    /// <summary>The name by which the engine finds the class again.</summary>
    public static string StoredName(Type type) => $"{type.FullName}, {type.Assembly.GetName().Name}";

    /// <summary>The class of that name and kind. Of two, the one higher up wins: the game's over the engine's.</summary>
    public Type? Find(string name, Type kind) => m_ByName[name].LastOrDefault(type => type.IsAssignableTo(kind));

    /// <summary>
    /// The members that are null unless content sets them, and that may not be: those declared never to be null, and
    /// every reference to a node or an asset that is not marked optional.
    /// </summary>
    public AuthoredMember[] RequiredMembers(Type type)
    {
        if (!m_Required.TryGetValue(type, out AuthoredMember[]? members))
        {
            m_Required[type] = members =
                [.. AuthoredMembers.Of(type).Where(m => (IsNonNullable(m) || IsExpectedReference(m)) && StartsNull(type, m))];
        }

        return members;
    }

    private static bool IsExpectedReference(AuthoredMember member) =>
        ValueShapes.Of(member.Type) is ValueShape.Node or ValueShape.Asset
        && member.Info.GetCustomAttribute<AuthoredAttribute>() is { Optional: false };

    private static bool StartsNull(Type type, AuthoredMember member)
    {
        try
        {
            return member.GetValue(Activator.CreateInstance(type, nonPublic: true)!) is null;
        }
        catch (TargetInvocationException)
        {
            // The class needs a running game. A field that refers to content is taken to have no value of its own.
            return member.Info is FieldInfo && ValueShapes.Of(member.Type) is ValueShape.Node or ValueShape.Asset;
        }
    }

    private bool IsNonNullable(AuthoredMember member)
    {
        NullabilityInfo info = member.Info is FieldInfo field
            ? m_Nullability.Create(field)
            : m_Nullability.Create((PropertyInfo)member.Info);
        return !member.Type.IsValueType && info.ReadState == NullabilityState.NotNull;
    }
}
