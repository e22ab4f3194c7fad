/*
 * Compiles one asset to UTF-8 JSON. Template and Scene have the TreeBuilder grow a tree under
 * m_Top, then WriteNodes flattens it into m_Nodes and writes each node with its behaviours, while
 * Config writes a single object without nodes. References between nodes are stored as positions in
 * m_Nodes, so the tree must be complete before any node is written. Along the way the assets
 * referred to are added to the asset's Uses, and Finish throws the collected errors before
 * anything is returned.
 */
using System.Reflection;
using System.Text;
using System.Text.Json.Nodes;
using System.Xml.Linq;

namespace Plumbrix.Packer;

/// <summary>Turns one template, scene or configuration asset into its stored form, checking every name in it.</summary>
internal sealed class AssetCompiler(Catalogue catalogue, PackedAsset asset)
{
    // The roots hang from this, so that they can be found by name like any other node.
    private readonly NodeDraft m_Top = new("", null);
    private readonly TreeBuilder m_Builder = new(catalogue);
    private readonly ErrorList m_Errors = new();
    /// <summary>
    /// Parents come before their children. Positions here are stored in the package, so the list
    /// must not change once writing has begun.
    /// </summary>
    private List<NodeDraft> m_Nodes = [];

    public byte[] Template(string name, XElement root)
    {
        // The name is set after the node is built, so it replaces any that an included template
        // gave to the root.
        m_Builder.AddNode(root, m_Top).Name = root.Attribute("name")?.Value ?? name;
        return WriteNodes();
    }

    public byte[] Scene(XElement scene)
    {
        foreach (XElement root in scene.Elements())
        {
            m_Builder.AddNode(root, m_Top);
        }

        return WriteNodes();
    }

    public byte[] Config(XElement root)
    {
        // No nodes are built here, so a member that refers to a node cannot be resolved and ends
        // in an error.
        ObjectDraft config = new ObjectDraft(asset.Type, Source.Of(root)).SetAll(root, catalogue.Classes);
        return Finish(WriteObject(config, typeof(ConfigAsset), m_Top));
    }

    private static IEnumerable<TextDraft> SplitItems(Type itemType, TextDraft list)
    {
        // Items that may contain spaces are split at commas, others at blanks: "1 2, 3 4" is two
        // vectors, "1 2 3" three numbers. Empty text is kept from the comma split, which would
        // give one empty item.
        bool isOneWord = ValueShapes.Of(itemType) != ValueShape.Text || itemType.IsPrimitive || itemType.IsEnum;
        string[] items = isOneWord || list.Text.Length == 0
            ? ValueText.Words(list.Text)
            : list.Text.Split(',', StringSplitOptions.TrimEntries);
        return items.Select(item => list with { Text = item });
    }

    /// <summary>
    /// Every node counts as a SceneObject and a Transform; any other type needs a behaviour of that
    /// class.
    /// </summary>
    private static bool Offers(NodeDraft node, Type type) =>
        type == typeof(SceneObject) || type == typeof(Transform)
        || node.Behaviours.Exists(b => b.Class.IsAssignableTo(type));

    /// <summary>The node itself, or else those nearest below it that have the wanted behaviour.</summary>
    private static List<NodeDraft> Providers(NodeDraft node, Type type) =>
        Offers(node, type) ? [node] : NodeDraft.Shallowest([.. node.Descendants.Where(other => Offers(other, type))]);

    private byte[] WriteNodes()
    {
        m_Nodes = [.. m_Top.Descendants];
        return Finish(new JsonArray([.. m_Nodes.Select(WriteNode)]));
    }

    private byte[] Finish(JsonNode stored)
    {
        m_Errors.ThrowIfAny();
        return Encoding.UTF8.GetBytes(stored.ToJsonString());
    }

    private JsonObject WriteNode(NodeDraft node)
    {
        // A root's parent is m_Top, which is not in the list, so its index is -1. A root with two
        // children gives -1, 0, 0.
        var stored = new JsonObject { ["name"] = node.Name, ["parent"] = m_Nodes.IndexOf(node.Parent!) };
        m_Errors.Guard(() => node.Placing.WriteTo(stored, NaturalSize(node)));
        stored["behaviours"] = new JsonArray([.. node.Behaviours.Select(b => WriteObject(b, typeof(Behaviour), node))]);
        return stored;
    }

    /// <summary>
    /// An unknown sprite gives null here; the error for it comes when the Sprite member itself is
    /// written.
    /// </summary>
    private Vector2? NaturalSize(NodeDraft node) =>
        node.Behaviours.Find(b => b.Class.IsAssignableTo(typeof(Image)))?.Values.GetValueOrDefault(nameof(Image.Sprite))
            is TextDraft sprite
            ? catalogue.FindAsset(sprite.Text)?.NaturalSize
            : null;

    private JsonObject WriteObject(ObjectDraft draft, Type declared, NodeDraft node)
    {
        // The class is stored only where it differs from the declared one, which the member's type
        // already tells.
        JsonObject stored = draft.Class == declared ? [] : new() { ["$class"] = ClassCatalogue.StoredName(draft.Class) };
        foreach ((string name, ValueDraft value) in draft.Values)
        {
            AuthoredMember member = AuthoredMembers.Find(draft.Class, name)!;
            // Each member is guarded by itself, so that one bad value does not hide errors in the
            // others.
            m_Errors.Guard(() =>
            {
                CheckNamedAssets(member, value);
                stored[name] = WriteValue(member.Type, value, node);
            });
        }

        // Members that content left unset are bound last, by looking for a node that bears their
        // name.
        foreach (AuthoredMember member in catalogue.Classes.RequiredMembers(draft.Class))
        {
            if (!draft.Values.ContainsKey(member.Name))
            {
                m_Errors.Guard(() => stored[member.Name] = BindByName(draft, member, node));
            }
        }

        return stored;
    }

    // A sound or a pool named by text is looked up only when it plays, so a misspelt one would pass unnoticed until then.
    private void CheckNamedAssets(AuthoredMember member, ValueDraft value)
    {
        if (member.Info.GetCustomAttribute<AssetNameAttribute>() is not { AssetType: var type })
        {
            return;
        }

        IEnumerable<TextDraft> names = value switch
        {
            ListDraft list => list.Items.OfType<TextDraft>(),
            TextDraft text when ValueShapes.ItemTypeOf(member.Type) is { } itemType => SplitItems(itemType, text),
            TextDraft text => [text],
            _ => [],
        };
        // An empty name means no asset and passes.
        foreach (TextDraft name in names.Where(name => name.Text.Length > 0))
        {
            if (catalogue.FindAsset(name.Text) is not { } found || !found.Suits(type))
            {
                throw name.Source.Error($"There is no {type.Name} called '{name.Text}'.");
            }
        }
    }

    /// <summary>
    /// Finds a node for a required member left unset: first one below the owner's node called after
    /// the member, then the owner's node itself if a behaviour on it fits. Members that do not
    /// refer to nodes cannot be guessed and are an error.
    /// </summary>
    private JsonArray BindByName(ObjectDraft owner, AuthoredMember member, NodeDraft node)
    {
        string missing = $"{owner.Class.Name}.{member.Name} is not set";
        if (ValueShapes.Of(member.Type) != ValueShape.Node)
        {
            throw owner.Source.Error($"{missing}.");
        }

        string name = AuthoredMembers.PlainName(member.Name);
        // Both spellings of the name are tried. Distinct keeps a node that matches both from
        // looking ambiguous, while two different nodes still are.
        if (node.FindBelow(name).Concat(node.FindBelow(member.Name)).Distinct().ToList() is { Count: > 0 } named)
        {
            return Reference(member.Type, NodeDraft.Single(named, name, owner.Source), owner.Source);
        }

        return node.Behaviours.Exists(b => b.Class.IsAssignableTo(member.Type))
            ? Reference(member.Type, node, owner.Source)
            : throw owner.Source.Error($"{missing}, and there is no node called {name}.");
    }

    private JsonNode WriteValue(Type type, ValueDraft value, NodeDraft node)
    {
        // For a list this is the type of its items, otherwise the type itself.
        Type itemType = ValueShapes.ItemTypeOf(type) ?? type;
        // Drafts made from elements are matched before the shape is looked at. Only a list written
        // as text passes through WriteItems, where one wildcard can become several items.
        return (value, ValueShapes.Of(type)) switch
        {
            (ObjectDraft data, _) => WriteObject(data, type, node),
            (ListDraft list, _) => new JsonArray([.. list.Items.Select(item => WriteValue(itemType, item, node))]),
            (TextDraft text, ValueShape.List) => new JsonArray(
                [.. SplitItems(itemType, text).SelectMany(item => WriteItems(itemType, item, node))]),
            (TextDraft text, ValueShape.Text) => text.Source.Blame(() => WriteText(type, text.Text)),
            (TextDraft text, ValueShape.Asset) => Use(
                catalogue.FindAsset(text.Text) is { } found && found.Suits(type)
                    ? found
                    : throw text.Source.Error($"There is no {type.Name} called '{text.Text}'.")),
            (TextDraft text, ValueShape.Node) =>
                Reference(type, NodeDraft.Single(node.FindAround(text.Text), text.Text, text.Source), text.Source),
            _ => throw value.Source.Error($"A {type.Name} is written as an element with its members, not as text."),
        };
    }

    private List<JsonNode> WriteItems(Type type, TextDraft item, NodeDraft node)
    {
        // In plain text a wildcard character has no special meaning, so such items fall through to
        // WriteValue.
        List<JsonNode> items = (Wildcard.IsPattern(item.Text), ValueShapes.Of(type)) switch
        {
            (true, ValueShape.Asset) => [.. catalogue.FindAssets(item.Text).Where(found => found.Suits(type)).Select(Use)],
            (true, ValueShape.Node) => [.. Matches().Select(match => Reference(type, match, item.Source))],
            _ => [WriteValue(type, item, node)],
        };
        return items.Count > 0 ? items : throw item.Source.Error($"No {type.Name} matches '{item.Text}'.");

        // "Star*" means the stars, and not the node "Stars" that holds them as well.
        List<NodeDraft> Matches()
        {
            List<NodeDraft> named = node.FindAround(item.Text);
            // Nodes that have the behaviour themselves are preferred; failing those, all named
            // ones stay, and Reference searches below each.
            List<NodeDraft> fitting = named.FindAll(match => Offers(match, type)) is { Count: > 0 } direct ? direct : named;
            var outermost = fitting.FindAll(match => !fitting.Exists(other => other.Descendants.Contains(match)));
            // If "Star*" fits Stars and, inside it, Star1 and Star2, the only outermost match is
            // Stars, so it is dropped and the two remain. If Star1 and Star2 are themselves
            // outermost, they are kept and matches inside them are dropped.
            return outermost.Count == 1 && fitting.Count > 1 ? [.. fitting.Except(outermost)] : outermost;
        }
    }

    private string WriteText(Type type, string text)
    {
        if (type == typeof(Color) || type == typeof(Color?))
        {
            // Colours are resolved now, so the package holds values and not palette names.
            return catalogue.Palette.Parse(text).ToString();
        }

        // Parsed only to raise an error for bad text; the result is dropped and the text itself is
        // stored.
        ValueText.Parse(type, text);
        return type == typeof(string) ? text.Replace("\\n", "\n") : text;
    }

    private JsonNode Use(PackedAsset used)
    {
        asset.Uses.Add(used);
        return used.Name;
    }

    /// <summary>
    /// Stores [node] for a node or its transform and [node, behaviour] for a behaviour, such as [3,
    /// 1] for the second behaviour of the fourth node. The top is refused because it has no index.
    /// </summary>
    private JsonArray Reference(Type type, NodeDraft named, Source source)
    {
        NodeDraft node = Providers(named, type) switch
        {
            [var only] when only != m_Top => only,
            { Count: > 1 } several =>
                throw source.Error($"The {type.Name} of {named} could be any of {string.Join(", ", several)}."),
            _ => throw source.Error($"There is no {type.Name} on or under '{named}'."),
        };
        // This is negative only for SceneObject and Transform, since Providers returns nodes
        // without a fitting behaviour for no other type.
        int behaviour = node.Behaviours.FindIndex(b => b.Class.IsAssignableTo(type));
        return behaviour < 0 ? new JsonArray(m_Nodes.IndexOf(node)) : new JsonArray(m_Nodes.IndexOf(node), behaviour);
    }
}
