/*
 * Makes expanded copies of a markup file's elements and leaves the file itself unchanged.
 * ExpandFile builds a scope of names from the palette and the parameters, while ExpandDrawing
 * makes a scope for each variant if there are any. Both end in Copy, which passes each child to
 * Expand, and that drops it, repeats it or copies it in turn. Scopes are immutable, so names set
 * for a round or a variant reach only what lies inside it.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Plumbrix.Packer;

/// <summary>Works out a file's {placeholders}, conditions and repeats, and notes where each piece came from.</summary>
internal sealed partial class Expander(MarkupFile file, Source? includedFrom = null)
{
    /// <summary>Expands the whole file, with the arguments in place of its parameters' defaults.</summary>
    public XElement ExpandFile(Palette palette, IReadOnlyDictionary<string, string>? arguments = null)
    {
        ImmutableDictionary<string, string> scope = palette.Colors;
        foreach (XAttribute parameter in file.Parameters)
        {
            string name = parameter.Name.LocalName;
            string? value = arguments?.GetValueOrDefault(name);
            if (value is null && MarkupFile.IsRequired(parameter))
            {
                // Blames the place that includes the file, if there is one, since that is where
                // the value is missing.
                throw (includedFrom ?? SourceOf(parameter)).Error($"{file.Name} needs a value for '{name}'.");
            }

            // Parameters are settled in order, so a default may use earlier ones: after
            // width="10", half="{width / 2}" gives 5. A parameter hides a palette colour of the
            // same name, and an argument is taken as it stands.
            scope = scope.SetItem(name, value ?? Substitute(parameter.Value, parameter, scope));
        }

        return Copy(file.Root, scope);
    }

    private IEnumerable<XElement> Expand(XElement element, ImmutableDictionary<string, string> scope)
    {
        // Conditions are judged before a repeat starts, so one on the repeat itself sees only the
        // names outside it.
        if (element.Name.LocalName is "params" or "variant" || !IsWanted(element, scope))
        {
            return [];
        }

        if (element.Name.LocalName == "repeat")
        {
            // The repeat element itself disappears, and its children take its place once for each
            // round.
            return Rounds(element, scope).SelectMany(round => element.Elements().SelectMany(e => Expand(e, round)));
        }

        return HasVariants(element) ? Variants(element, scope) : [Copy(element, scope)];
    }

    /// <summary>Expands a drawing once for each of its variants, or once when it has none.</summary>
    public IEnumerable<XElement> ExpandDrawing(Palette palette) =>
        HasVariants(file.Root) ? Variants(file.Root, palette.Colors) : [ExpandFile(palette)];

    private static bool HasVariants(XElement element) => element.Elements().Any(IsVariant);

    private static bool IsVariant(XElement element) => element.Name.LocalName == "variant";

    private IEnumerable<XElement> Variants(XElement element, ImmutableDictionary<string, string> scope)
    {
        foreach (XElement variant in element.Elements().Where(IsVariant))
        {
            // Values are worked out in the outer scope, so one attribute of a variant cannot refer
            // to another.
            var values = variant.Attributes().ToDictionary(a => a.Name.LocalName, a => Substitute(a.Value, a, scope));
            XElement copy = Copy(element, scope.SetItems(values));
            // Set after copying, so that the variant's id replaces any that the element has of its
            // own.
            copy.SetAttributeValue(
                "id", values.GetValueOrDefault("id") ?? throw SourceOf(variant).Error("A variant needs an id."));
            yield return copy;
        }
    }

    private IEnumerable<ImmutableDictionary<string, string>> Rounds(
        XElement repeat, ImmutableDictionary<string, string> scope)
    {
        string[]? items = Read(repeat, "each", scope)?.Split(',', StringSplitOptions.TrimEntries);
        int first = WholeNumber("from") ?? 0;
        // A list decides the number of rounds by itself, and 'count' is then not read. A count of
        // zero or less gives no rounds.
        int count = items?.Length ?? WholeNumber("count")
            ?? throw SourceOf(repeat).Error("A repeat needs 'count' or 'each'.");
        string name = Read(repeat, "as", scope) ?? "i";
        for (int i = 0; i < count; i++)
        {
            string number = (first + i).ToString(CultureInfo.InvariantCulture);
            // With each="red, blue", as="c" and from="1", the rounds have i=1, c=red and then i=2,
            // c=blue. The item is set last, so without 'as' it takes the name i from the number.
            yield return items is null ? scope.SetItem(name, number) : scope.SetItem("i", number).SetItem(name, items[i]);
        }

        int? WholeNumber(string attribute) => Read(repeat, attribute, scope) is { } text
            ? SourceOf(repeat).Blame(() => ValueText.Parse<int>(text))
            : null;
    }

    /// <summary>
    /// An absent condition keeps the element, while an empty 'if' drops it. With if="{i % 2}",
    /// round 3 gives "1" and stays, and round 4 gives "0" and goes.
    /// </summary>
    private bool IsWanted(XElement element, ImmutableDictionary<string, string> scope) =>
        Read(element, "if", scope) is not ("" or "false" or "0")
        && Read(element, "unless", scope) is null or "" or "false" or "0";

    private XElement Copy(XElement element, ImmutableDictionary<string, string> scope)
    {
        var copy = new XElement(element.Name);
        // The copy has no place in the file, so it carries its source along for later errors to
        // point at.
        copy.AddAnnotation(SourceOf(element));
        foreach (XAttribute attribute in element.Attributes().Where(a => a.Name.LocalName is not ("if" or "unless")))
        {
            var expanded = new XAttribute(attribute.Name, Substitute(attribute.Value, attribute, scope));
            expanded.AddAnnotation(SourceOf(attribute));
            copy.Add(expanded);
        }

        // Only elements and text are carried over, which leaves out XML comments.
        foreach (XNode node in element.Nodes())
        {
            if (node is XElement child)
            {
                copy.Add(Expand(child, scope));
            }
            else if (node is XText text)
            {
                copy.Add(Substitute(text.Value, text, scope));
            }
        }

        return copy;
    }

    private string? Read(XElement element, string name, ImmutableDictionary<string, string> scope) =>
        element.Attribute(name) is { } attribute ? Substitute(attribute.Value, attribute, scope) : null;

    private string Substitute(string text, XObject place, ImmutableDictionary<string, string> scope)
    {
        return text.Contains('{') ? SourceOf(place).Blame(() => Placeholder().Replace(text, Evaluate)) : text;

        // The whole placeholder is tried as a name first, which lets values that are not numbers,
        // such as colours, through as text. Only then is it a sum, written with at most five
        // decimals: 1/3 becomes 0.33333, and 90 stays 90.
        string Evaluate(Match match) =>
            scope.GetValueOrDefault(match.Groups[1].Value)
            ?? Arithmetic.Evaluate(match.Groups[1].Value, scope).ToString("0.#####", CultureInfo.InvariantCulture);
    }

    private Source SourceOf(XObject markup) => file.SourceOf(markup, includedFrom);

    // Format items such as {0} and the rules of a style sheet are not placeholders.
    [GeneratedRegex(@"\{(?![\d ]+\})([\w+\-*/%(). ]+)\}")]
    private static partial Regex Placeholder();
}
