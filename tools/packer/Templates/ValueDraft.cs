/*
 * Builds an in-memory draft of an object's members from XML or from dotted names, keeping values
 * as unparsed text with their source for error messages. SetAll feeds attributes and then child
 * elements to the two Set overloads, which resolve each name against Class and store the result in
 * Values. For child elements, Read picks the draft kind from the member's type and calls SetAll
 * again for nested data, so the recursion follows the XML. Order matters, because later calls
 * overwrite or merge into what earlier ones stored.
 */
using System.Xml.Linq;

namespace Plumbrix.Packer;

/// <summary>A member's value as it was written, before the names in it are looked up.</summary>
internal abstract record ValueDraft(Source Source);

internal sealed record TextDraft(string Text, Source Source) : ValueDraft(Source);

internal sealed record ListDraft(List<ValueDraft> Items, Source Source) : ValueDraft(Source);

/// <summary>A behaviour, a configuration asset or nested data. A later value replaces an earlier one.</summary>
internal sealed record ObjectDraft(Type Class, Source Source) : ValueDraft(Source)
{
    /// <summary>
    /// Keyed by the resolved member's own name, not the spelling in the input, so different
    /// accepted spellings of one member share an entry.
    /// </summary>
    public OrderedDictionary<string, ValueDraft> Values { get; init; } = [];

    /// <summary>
    /// Tests whether Class has the member, not whether a value was set; only the part before the
    /// first dot is checked.
    /// </summary>
    public bool Has(string name) => FindMember(name.Split('.')[0]) is not null;

    /// <summary>Sets a member or, by a name with dots, a member of a member.</summary>
    public void Set(string name, string text, Source source)
    {
        // Splits at the first dot only: "a.b.c" gives "a" and "b.c", and the nested draft splits
        // the rest.
        string[] names = name.Split('.', 2);
        AuthoredMember member = GetMember(names[0], source);
        if (names.Length > 1)
        {
            Nested(member, source).Set(names[1], text, source);
        }
        else if (text.Length > 0 || member.Type == typeof(string))
        {
            // Empty text for a non-string member never gets here, so an earlier value stays; for a
            // string, empty is a real value.
            Values[member.Name] = new TextDraft(text, source);
        }
    }

    /// <summary>Sets the member that a child element is named after.</summary>
    public void Set(XElement element, ClassCatalogue classes)
    {
        AuthoredMember member = GetMember(element.Name.LocalName, Source.Of(element));
        // Passing the earlier draft lets a repeated data element add to it, while lists and text
        // are replaced.
        Values[member.Name] = Read(member.Type, element, Values.GetValueOrDefault(member.Name) as ObjectDraft, classes);
    }

    /// <summary>Sets a member for each attribute and each child of the element.</summary>
    public ObjectDraft SetAll(XElement element, ClassCatalogue classes)
    {
        // Read consumes "class" to choose the type, so it is not looked up as a member.
        foreach (XAttribute attribute in element.Attributes().Where(a => a.Name != "class"))
        {
            Set(attribute.Name.LocalName, attribute.Value, Source.Of(attribute));
        }

        foreach (XElement child in element.Elements())
        {
            Set(child, classes);
        }

        return this;
    }

    private static ValueDraft Read(Type type, XElement element, ObjectDraft? earlier, ClassCatalogue classes)
    {
        var source = Source.Of(element);
        switch (ValueShapes.Of(type))
        {
            case ValueShape.List when element.HasElements:
                Type itemType = ValueShapes.ItemTypeOf(type)!;
                return new ListDraft([.. element.Elements().Select(item => Read(itemType, item, null, classes))], source);
            case ValueShape.Data when element.Attribute("class") is { } name:
                Type subclass = classes.Find(name.Value, type)
                    ?? throw name.Error($"There is no {type.Name} called {name.Value}.");
                // Naming a class starts a fresh draft, dropping members set earlier.
                return new ObjectDraft(subclass, source).SetAll(element, classes);
            case ValueShape.Data:
                earlier ??= new ObjectDraft(Nullable.GetUnderlyingType(type) ?? type, source);
                return earlier.SetAll(element, classes);
            default:
                return element.HasAttributes || element.HasElements
                    ? throw element.Error($"<{element.Name}> takes its value as plain text.")
                    : new TextDraft(element.OwnText(), source);
        }
    }

    // "text" reads better than "value" on a label.
    private AuthoredMember? FindMember(string name) =>
        AuthoredMembers.FindLoosely(Class, name)
        ?? (name == "text" && AuthoredMembers.Find(Class, "Value") is { } value && value.Type == typeof(string)
            ? value
            : null);

    private AuthoredMember GetMember(string name, Source source)
    {
        var names = AuthoredMembers.Of(Class).Select(member => member.Name);
        return FindMember(name)
            ?? throw source.Error($"{Class.Name} has no authored member '{name}'; it has {string.Join(", ", names)}.");
    }

    private ObjectDraft Nested(AuthoredMember member, Source source)
    {
        if (ValueShapes.Of(member.Type) != ValueShape.Data)
        {
            throw source.Error($"{Class.Name}.{member.Name} has no members of its own to set.");
        }

        // Keeps an existing draft, so "a.b" followed by "a.c" fills the same object.
        Values.TryAdd(member.Name, new ObjectDraft(member.Type, source));
        return Values[member.Name] as ObjectDraft ?? throw source.Error($"{member.Name} was given as text before.");
    }
}
