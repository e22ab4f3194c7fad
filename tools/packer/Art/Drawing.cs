/*
 * Turns art markup into drawings, and each drawing into the bytes of a sprite. ReadAll expands the
 * file, moves its elements into the SVG namespace and splits a sheet into its pictures; the
 * constructor then settles the size and checks it with the borders and density. Pack draws the
 * result through the cache, at its own density and, where it helps, at a pixel to the unit.
 */
using System.Xml.Linq;

namespace Plumbrix.Packer;

/// <summary>One sprite's worth of SVG, complete in itself.</summary>
internal sealed class Drawing
{
    private const float DefaultDensity = 2;
    private const int MaxPixels = 4096;
    private static readonly XNamespace s_Svg = "http://www.w3.org/2000/svg";

    private readonly XElement m_Svg;
    private readonly Vector2 m_Size;
    private readonly Insets m_Border;
    private readonly Vector2 m_Pivot;
    private readonly float m_Density;

    private Drawing(string name, XElement svg)
    {
        Name = name;
        Source = Source.Of(svg);
        m_Svg = svg;
        m_Size = SizeOf(svg);
        m_Border = svg.Read("data-border", default(Insets));
        m_Pivot = svg.Read("data-pivot", new Vector2(0.5f));
        m_Density = svg.Read("data-scale", DefaultDensity);
        // A size that is given nowhere arrives as zero and fails here. At the default density of
        // 2, a side may be from 0.5 to 2048 units.
        if (Math.Min(m_Size.X, m_Size.Y) * m_Density < 1 || Math.Max(m_Size.X, m_Size.Y) * m_Density > MaxPixels)
        {
            throw Source.Error($"A picture must be from 1 to {MaxPixels} pixels a side.");
        }

        if (m_Border.Horizontal > m_Size.X || m_Border.Vertical > m_Size.Y)
        {
            throw Source.Error("The borders are wider than the picture.");
        }

        svg.SetAttributeValue("width", m_Size.X);
        svg.SetAttributeValue("height", m_Size.Y);

        // On a sheet these only keep the drawings apart for someone who views the file.
        svg.SetAttributeValue("x", null);
        // Taking the place out also keeps it out of the cache key, so that moving a picture about
        // its sheet leaves the key alone.
        svg.SetAttributeValue("y", null);
    }

    public string Name { get; }
    public Source Source { get; }

    /// <summary>The size that a node showing the sprite takes by default; a nine-slice picture has none.</summary>
    public Vector2? NaturalSize => m_Border == default ? m_Size : null;

    /// <summary>The drawings of a file: one, one for each variant, or one for each named picture on a sheet.</summary>
    public static IEnumerable<Drawing> ReadAll(MarkupFile file, Palette palette)
    {
        // Asked of the file as written, since expanding leaves the variants out.
        bool hasVariants = file.Root.Elements().Any(element => element.Name.LocalName == "variant");
        foreach (XElement root in new Expander(file).ExpandDrawing(palette))
        {
            foreach (XElement element in root.DescendantsAndSelf().Where(e => e.Name.Namespace == XNamespace.None))
            {
                element.Name = s_Svg + element.Name.LocalName;
            }

            var pictures = root.Elements(s_Svg + "svg").Where(svg => svg.Attribute("id") is not null).ToList();
            if (pictures.Count == 0)
            {
                yield return new Drawing(hasVariants ? root.Attribute("id")!.Value : file.Name, root);
            }

            foreach (XElement picture in pictures)
            {
                // Nodes that already have a parent are cloned when added, so each picture gets
                // copies and the sheet keeps its own.
                picture.AddFirst(root.Elements().Where(element => element.Name.LocalName is "defs" or "style"));
                picture.Add(root.Attributes().Where(a => IsInherited(a) && picture.Attribute(a.Name) is null));
                yield return new Drawing(picture.Attribute("id")!.Value, picture);
            }
        }
    }

    /// <summary>The sprite as it is stored in a bundle.</summary>
    public byte[] Pack(PackCache cache)
    {
        // This must come before the text is taken, so that the chosen font is part of the cache
        // key.
        FontChoice.Apply(m_Svg);
        string svg = m_Svg.ToString(SaveOptions.DisableFormatting);
        // At density 1 the dense picture is this copy already, and a side of 0.5 units would round
        // to no pixels.
        bool hasSmallCopy = m_Density > 1 && Math.Min(m_Size.X, m_Size.Y) >= 1;
        return SpriteData.Write(Png(m_Density), hasSmallCopy ? Png(1) : [], m_Density, m_Border, m_Pivot);

        byte[] Png(float density) =>
            cache.GetOrMake($"{density} {svg}", () => Source.Blame(() => Rasteriser.ToPng(svg, m_Size, density)));
    }

    /// <summary>
    /// Were these passed on, a picture without a size would take the sheet's.
    /// </summary>
    private static bool IsInherited(XAttribute attribute) =>
        attribute.Name.LocalName is not ("id" or "width" or "height" or "viewBox");

    private static Vector2 SizeOf(XElement svg)
    {
        // Each side falls back on the viewBox by itself: width 48 with a viewBox of 0 0 24 16
        // gives 48 by 16.
        float[]? box = svg.Attribute("viewBox")?.Numbers(4);
        return new Vector2(svg.Read("width", box?[2] ?? 0), svg.Read("height", box?[3] ?? 0));
    }
}
