/*
 * Grows a tree of NodeDraft from markup. AddNode makes a node and Describe decides what its
 * element is: an include is expanded and described onto the same node, then Apply lays the
 * including element's attributes and children over it. Apply calls AddNode for child nodes, so the
 * whole tree is built by recursion. What is applied later refines what is there, which makes the
 * order of these steps matter.
 */
using System.Xml.Linq;

namespace Plumbrix.Packer;

/// <summary>Reads the elements of a template into nodes, working in the templates that it includes.</summary>
internal sealed class TreeBuilder(Catalogue catalogue)
{
    /// <summary>
    /// The files now being expanded, innermost on top; meeting one again means a cycle, whether
    /// direct or through others.
    /// </summary>
    private readonly Stack<MarkupFile> m_Including = new();

    /// <summary>Makes the element a child of the parent, at the given place or else last.</summary>
    public NodeDraft AddNode(XElement element, NodeDraft parent, NodeDraft? before = null)
    {
        // The last part of the element's name serves until a "name" attribute replaces it: an
        // include written Menu.Button starts as Button.
        var node = new NodeDraft(element.Name.LocalName.Split('.')[^1], parent) { IsSlot = element.Name == "slot" };
        parent.Children.Insert(before is null ? parent.Children.Count : parent.Children.IndexOf(before), node);
        // A slot is only a marker, so its attributes and content are not read.
        if (!node.IsSlot)
        {
            Describe(node, element);
        }

        return node;
    }

    private static bool IsInclude(XElement element) => element.Name.LocalName.Contains('.');

    private static bool IsClass(XElement element) => char.IsUpper(element.Name.LocalName[0]) && !IsInclude(element);

    /// <summary>
    /// A class element with a name or a placing attribute is a node of its own; without either it
    /// is a behaviour on the node around it.
    /// </summary>
    private static bool IsNode(XElement element) =>
        element.Name == "node" || element.Name == "slot" || IsInclude(element)
        || (IsClass(element) && element.Attributes().Any(a => a.Name == "name" || Placing.Takes(a)));

    /// <summary>
    /// Searches depth first and returns the first slot, or null if there is none.
    /// </summary>
    private static NodeDraft? FindSlot(NodeDraft node) =>
        node.Children.Select(child => child.IsSlot ? child : FindSlot(child)).FirstOrDefault(slot => slot is not null);

    private void Describe(NodeDraft node, XElement element)
    {
        if (IsInclude(element))
        {
            Include(node, element);
        }
        else if (element.Name == "node" || IsClass(element))
        {
            Apply(node, element, element.Attributes(), IsClass(element) ? AddBehaviour(node, element) : null, slot: null);
        }
        else
        {
            throw element.Error($"Expected <node>, a behaviour or an include here, not <{element.Name}>.");
        }
    }

    private void Include(NodeDraft node, XElement element)
    {
        MarkupFile file = catalogue.FindInclude(element.Name.LocalName)
            ?? throw element.Error($"There is no template {element.Name.LocalName.Replace('.', '/')}.xml to include.");
        if (m_Including.Contains(file))
        {
            throw element.Error($"{file.Name} includes itself.");
        }

        // Attributes that match a parameter are passed into the file and are not applied to the
        // node again below.
        var arguments = element.Attributes()
            .Where(attribute => file.Parameters.Any(parameter => parameter.Name == attribute.Name))
            .ToDictionary(attribute => attribute.Name.LocalName, attribute => attribute.Value);
        m_Including.Push(file);
        // The file's root describes this same node, so an include adds no extra level.
        Describe(node, new Expander(file, Source.Of(element)).ExpandFile(catalogue.Palette, arguments));
        m_Including.Pop();

        // The slot is looked up before the children are applied, as they go in front of it, and
        // removed afterwards so that an enclosing include cannot take it for its own. A slot
        // passed on as a child of this include survives and serves the next one out.
        NodeDraft? slot = FindSlot(node);
        Apply(node, element, element.Attributes().Where(a => !arguments.ContainsKey(a.Name.LocalName)), null, slot);
        slot?.Parent!.Children.Remove(slot);
    }

    /// <summary>Applies an element to a node. Members go to its own behaviour, or else to whichever has them.</summary>
    private void Apply(
        NodeDraft node, XElement element, IEnumerable<XAttribute> attributes, ObjectDraft? own, NodeDraft? slot)
    {
        foreach (XAttribute attribute in attributes)
        {
            string name = attribute.Name.LocalName;
            if (name == "name")
            {
                node.Name = attribute.Value;
            }
            else if (Placing.Takes(attribute))
            {
                node.Placing.Set(attribute);
            }
            else
            {
                Owner(name, attribute).Set(name, attribute.Value, Source.Of(attribute));
            }
        }

        if (element.OwnText() is { Length: > 0 } text)
        {
            Owner("text", element).Set("text", text, Source.Of(element));
        }

        foreach (XElement child in element.Elements())
        {
            // Nodes are tested first, because a class element with a name passes both tests.
            if (IsNode(child))
            {
                // Inserting before the slot keeps the children in written order; without a slot
                // they go to the end of the node.
                AddNode(child, slot?.Parent ?? node, before: slot);
            }
            else if (IsClass(child))
            {
                Apply(node, child, child.Attributes(), AddBehaviour(node, child), slot);
            }
            else if (child.Name == "set" || child.Name == "remove")
            {
                // Only nodes that exist by now can be changed: those from an include and those
                // written earlier.
                Change(node, child);
            }
            else
            {
                Owner(child.Name.LocalName, child).Set(child, catalogue.Classes);
            }
        }

        // A behaviour's own element sends every member to that behaviour. Otherwise the first
        // behaviour on the node that has the member gets it.
        ObjectDraft Owner(string member, XObject place) =>
            own ?? node.Behaviours.Find(behaviour => behaviour.Has(member))
            ?? throw place.Error($"'{member}' is not a parameter, a placing or a member of a behaviour on {node.Name}.");
    }

    private void Change(NodeDraft node, XElement change)
    {
        string path = change.Attribute("node")?.Value ?? throw change.Error($"<{change.Name}> needs a 'node'.");
        List<NodeDraft> found = node.FindBelow(path);
        // A plain path must lead to exactly one node, while a wildcard may match several or none.
        // The matches are already in a list, so removing nodes does not disturb the loop.
        foreach (NodeDraft target in Wildcard.IsPattern(path) ? found : [NodeDraft.Single(found, path, Source.Of(change))])
        {
            if (change.Name == "remove")
            {
                target.Parent!.Children.Remove(target);
            }
            else
            {
                // With no behaviour of its own, the change reaches whichever behaviour on the
                // target has the member.
                Apply(target, change, change.Attributes().Where(a => a.Name != "node"), own: null, slot: null);
            }
        }
    }

    private ObjectDraft AddBehaviour(NodeDraft node, XElement element)
    {
        Type type = catalogue.Classes.Find(element.Name.LocalName, typeof(Behaviour))
            ?? throw element.Error($"There is no behaviour called {element.Name}.");
        var source = Source.Of(element);

        // What an include put on the node is refined. Within one file, two of a class are two behaviours.
        int index = node.Behaviours.FindIndex(
            other => other.Source.File != source.File && type.IsAssignableTo(other.Class));
        if (index < 0)
        {
            node.Behaviours.Add(new ObjectDraft(type, source));
            return node.Behaviours[^1];
        }

        // The behaviour keeps its place and the values already set, while its class may become a
        // derived one. Because it takes the new source, a second element of the class in this file
        // no longer matches and adds another behaviour.
        return node.Behaviours[index] = node.Behaviours[index] with { Class = type, Source = source };
    }
}
