using System.Xml.Linq;

namespace Plumbrix.Packer;

/// <summary>Reads expanded markup, blaming the right line for a bad value.</summary>
internal static class MarkupExtensions
{
    public static PackException Error(this XObject markup, string message) => Source.Of(markup).Error(message);

    public static T Read<T>(this XAttribute attribute) =>
        Source.Of(attribute).Blame(() => ValueText.Parse<T>(attribute.Value));

    public static T Read<T>(this XElement element, string name, T fallback) =>
        element.Attribute(name) is { } attribute ? attribute.Read<T>() : fallback;

    /// <summary>The attribute's numbers; there must be one of the given counts of them, when any is given.</summary>
    public static float[] Numbers(this XAttribute attribute, params int[] counts)
    {
        float[] numbers = Source.Of(attribute).Blame(() => ValueText.Numbers(attribute.Value));
        return counts.Length == 0 || counts.Contains(numbers.Length)
            ? numbers
            : throw attribute.Error($"'{attribute.Name}' takes {string.Join(" or ", counts)} numbers.");
    }

    /// <summary>The element's own text, without the layout of the file around it.</summary>
    public static string OwnText(this XElement element) =>
        string.Join(' ', element.Nodes().OfType<XText>().SelectMany(
            text => text.Value.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)));

    public static void AllowOnly(this XElement element, params string[] attributes)
    {
        if (element.Attributes().FirstOrDefault(a => !attributes.Contains(a.Name.LocalName)) is { } unknown)
        {
            throw unknown.Error($"<{element.Name}> has no '{unknown.Name}'; it has {string.Join(", ", attributes)}.");
        }
    }
}
