using System.Collections;
using System.Collections.Concurrent;
using System.Text.Json;

namespace Norvex.Engine;

/// <summary>Gives a member's value in one instance, from the value it has and that instance's nodes.</summary>
internal delegate object? ValueMaker(object? current, SceneObject[] nodes);

/// <summary>Checks stored values against their members, and does all the work that instances can share.</summary>
/// <remarks>
/// A reference is stored as [node] or [node, behaviour] by position, an asset by name, and the class of an object,
/// where it is not the member's own, under "$class".
/// </remarks>
internal sealed class ValueBinder(Func<string, object?> findAsset)
{
    private const string ClassKey = "$class";

    private readonly List<Asset> m_Found = [];

    // Most nodes name one of a handful of classes, and looking a name up among the assemblies is slow.
    private static readonly ConcurrentDictionary<string, Type> s_Classes = new();

    /// <summary>The class that a stored object names, which must be the given one or derive from it.</summary>
    public static Type ClassOf(JsonElement stored, Type declared)
    {
        if (!stored.TryGetProperty(ClassKey, out JsonElement name))
        {
            return declared;
        }

        string text = name.ToString();
        Type? named = s_Classes.TryGetValue(text, out Type? known) ? known : Type.GetType(text);
        if (named is not null)
        {
            s_Classes[text] = named;
        }

        return named is { } type && type.IsAssignableTo(declared)
            ? type
            : throw new ContentException($"There is no {declared.Name} called {name}.");
    }

    /// <summary>The sprites and templates that what was bound names, in the order first named.</summary>
    public IReadOnlyList<Asset> Found => m_Found;

    /// <summary>An asset by name, from where this binder looks for them.</summary>
    public object? FindAsset(string name) => findAsset(name);

    /// <summary>The path names the value in an error.</summary>
    public ValueMaker Bind(Type type, JsonElement stored, string path)
    {
        return (ValueShapes.Of(type), stored.ValueKind) switch
        {
            (ValueShape.Text, JsonValueKind.String) => BindText(type, stored.GetString()!, path),
            (ValueShape.Text, JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False)
                when type != typeof(string) => BindText(type, stored.GetRawText(), path),
            (ValueShape.Asset, JsonValueKind.String) => BindAsset(type, stored.GetString()!, path),
            (ValueShape.Node, JsonValueKind.Array) => BindNode(type, stored),
            (ValueShape.List, JsonValueKind.Array) => BindList(type, stored, path),
            (ValueShape.Data, _) => BindData(type, stored, path),
            (var shape, _) => throw new ContentException($"{path}: expected {Describe(shape, type)}."),
        };
    }

    /// <summary>Values go onto the object that is there, so whatever is not mentioned keeps its default.</summary>
    public ValueMaker BindData(Type declared, JsonElement stored, string path)
    {
        if (stored.ValueKind != JsonValueKind.Object)
        {
            throw new ContentException($"{path}: expected an object.");
        }

        Type type = ClassOf(stored, Nullable.GetUnderlyingType(declared) ?? declared);
        Action<object, SceneObject[]> setMembers = BindMembers(type, stored, path);
        return (current, nodes) =>
        {
            object data = type.IsInstanceOfType(current) ? current : Activator.CreateInstance(type, nonPublic: true)!;
            setMembers(data, nodes);
            return data;
        };
    }

    /// <summary>What sets the members of an object of that class.</summary>
    public Action<object, SceneObject[]> BindMembers(Type type, JsonElement stored, string path)
    {
        List<(AuthoredMember Member, ValueMaker Make, bool Merges)> setters = [];
        foreach (JsonProperty property in stored.EnumerateObject())
        {
            if (property.NameEquals(ClassKey))
            {
                continue;
            }

            string memberPath = $"{path}.{property.Name}";
            AuthoredMember member = AuthoredMembers.FindLoosely(type, property.Name)
                ?? throw new ContentException($"{memberPath}: there is no such setting.");
            bool merges = ValueShapes.Of(member.Type) == ValueShape.Data;
            setters.Add((member, Bind(member.Type, property.Value, memberPath), merges));
        }

        return (target, nodes) =>
        {
            foreach ((AuthoredMember member, ValueMaker make, bool merges) in setters)
            {
                member.SetValue(target, make(merges ? member.GetValue(target) : null, nodes));
            }
        };
    }

    private static string Describe(ValueShape shape, Type type) => shape switch
    {
        ValueShape.List => "a list",
        ValueShape.Asset => "the name of an asset",
        _ => type == typeof(string) ? "a text in quotes" : $"a value of type {type.Name}",
    };

    private static ValueMaker BindText(Type type, string text, string path)
    {
        try
        {
            object value = ValueText.Parse(type, text);

            // Anything else could be changed by one instance under the feet of the others.
            return value is ValueType or string ? (_, _) => value : (_, _) => ValueText.Parse(type, text);
        }
        catch (FormatException e)
        {
            throw new ContentException($"{path}: {e.Message}", e);
        }
    }

    private static ValueMaker BindNode(Type type, JsonElement stored)
    {
        int node = stored[0].GetInt32();
        if (stored.GetArrayLength() > 1)
        {
            int behaviour = stored[1].GetInt32();
            return (_, nodes) => nodes[node].Behaviours[behaviour];
        }

        return type == typeof(Transform) ? (_, nodes) => nodes[node].Transform : (_, nodes) => nodes[node];
    }

    private ValueMaker BindAsset(Type type, string name, string path)
    {
        object? asset = findAsset(name);
        if (asset is Sprite or ObjectTemplate && !m_Found.Contains((Asset)asset))
        {
            m_Found.Add((Asset)asset);
        }

        if (asset is Sprite sprite && type == typeof(Texture))
        {
            asset = sprite.AsTexture;
        }

        return type.IsInstanceOfType(asset)
            ? (_, _) => asset
            : throw new ContentException($"{path}: no {type.Name} called '{name}' is loaded.");
    }

    private ValueMaker BindList(Type type, JsonElement stored, string path)
    {
        Type itemType = ValueShapes.ItemTypeOf(type)!;
        Type? listType = type.IsArray ? null : typeof(List<>).MakeGenericType(itemType);
        ValueMaker[] makers = [.. stored.EnumerateArray().Select((item, i) => Bind(itemType, item, $"{path}[{i}]"))];
        return (_, nodes) =>
        {
            IList items = Array.CreateInstance(itemType, makers.Length);
            for (int i = 0; i < makers.Length; i++)
            {
                items[i] = makers[i](null, nodes);
            }

            if (listType is null)
            {
                return items;
            }

            // Filled one by one: handing the array to the list's constructor would compile a stub to call it.
            IList list = (IList)Activator.CreateInstance(listType)!;
            foreach (object? item in items)
            {
                list.Add(item);
            }

            return list;
        };
    }
}
