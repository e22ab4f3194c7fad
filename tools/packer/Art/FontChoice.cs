using System.Xml.Linq;
using SkiaSharp;

namespace Plumbrix.Packer;

/// <summary>Settles the font of lettering in art on one that this machine has.</summary>
internal static class FontChoice
{
    private static readonly string[] s_Fallbacks =
        ["Quicksand", "Nunito", "Segoe UI", "Noto Sans", "DejaVu Sans", "Liberation Sans", "Arial"];

    private static readonly Lazy<HashSet<string>> s_Installed =
        new(() => SKFontManager.Default.FontFamilies.ToHashSet(StringComparer.OrdinalIgnoreCase));

    /// <summary>Writes the choice into the drawing, so that installing a better font makes it a new drawing.</summary>
    public static void Apply(XElement svg)
    {
        if (!svg.Descendants().Any(element => element.Name.LocalName == "text"))
        {
            return;
        }

        svg.SetAttributeValue("font-family", svg.Attribute("font-family")?.Value ?? s_Fallbacks[0]);
        foreach (XAttribute family in svg.DescendantsAndSelf().Attributes("font-family"))
        {
            var wanted = family.Value.Split(',').Select(name => name.Trim(' ', '\'', '"'));
            family.Value = wanted.Concat(s_Fallbacks).FirstOrDefault(s_Installed.Value.Contains) ?? "sans-serif";
        }
    }
}
