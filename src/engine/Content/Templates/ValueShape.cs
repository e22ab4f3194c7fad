using System.Collections.Concurrent;

namespace Norvex.Engine;

/// <summary>How a value is written in content.</summary>
public enum ValueShape
{
    /// <summary>A piece of text that <see cref="ValueText"/> reads.</summary>
    Text,

    /// <summary>The name of an asset.</summary>
    Asset,

    /// <summary>A node of the same template, or a behaviour on one.</summary>
    Node,

    List,

    /// <summary>An object with authored members of its own.</summary>
    Data,
}

/// <summary>Tells the shape of a member's values from its type.</summary>
public static class ValueShapes
{
    // A template asks this of every value it sets, and the answer takes reflection.
    private static readonly ConcurrentDictionary<Type, ValueShape> s_Known = new();

    public static ValueShape Of(Type type) => s_Known.GetOrAdd(type, Find);

    /// <summary>The type of the items of an array or a list; null for anything else.</summary>
    public static Type? ItemTypeOf(Type type) => type switch
    {
        { IsSZArray: true } => type.GetElementType(),
        { GenericTypeArguments: [var item] } when typeof(List<>).MakeGenericType(item).IsAssignableTo(type) => item,
        _ => null,
    };

    private static ValueShape Find(Type type) => type switch
    {
        _ when ValueText.CanParse(type) => ValueShape.Text,
        _ when ItemTypeOf(type) is not null => ValueShape.List,
        _ when type.IsAssignableTo(typeof(Asset)) => ValueShape.Asset,
        _ when type.IsInterface || type.IsAssignableTo(typeof(Behaviour)) => ValueShape.Node,
        _ when type == typeof(SceneObject) || type == typeof(Transform) => ValueShape.Node,
        _ => ValueShape.Data,
    };
}
