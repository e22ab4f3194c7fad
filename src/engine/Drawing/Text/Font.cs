using System.Text;
using SkiaSharp;

namespace Norvex.Engine;

/// <summary>A list of system font families; each character is taken from the first that has it.</summary>
public sealed class Font
{
    private const float MeasuringSize = 256f;

    private readonly Lock m_Lock = new();
    private readonly Dictionary<Rune, Glyph> m_Glyphs = [];
    private readonly Lazy<SKTypeface?>[] m_Faces;

    public Font(params string[] families) =>
        m_Faces = Array.ConvertAll(families, family => new Lazy<SKTypeface?>(() => Open(family)));

    /// <summary>The rounded bold face of the game, with fallbacks for Chinese and for other systems.</summary>
    public static Font Default { get; } = new(
        "Quicksand", "Arial Rounded MT Bold", "Segoe UI", "DejaVu Sans",
        "WenQuanYi Micro Hei", "Microsoft YaHei", "PingFang SC", "Noto Sans CJK SC");

    /// <summary>The line height of a font that looks right at one size only; 0 for one that scales freely.</summary>
    public float FixedLineHeight { get; init; }

    /// <summary>Reads a list of families with commas between them.</summary>
    public static Font Parse(string families) => new(families.Split(',', StringSplitOptions.TrimEntries));

    /// <summary>Looks its families up now, so that no frame has to. Any thread may call this.</summary>
    public void Prepare() => Array.ForEach(m_Faces, static face => _ = face.Value);

    internal Glyph Find(Rune rune)
    {
        lock (m_Lock)
        {
            if (!m_Glyphs.TryGetValue(rune, out Glyph glyph))
            {
                m_Glyphs[rune] = glyph = Search(rune);
            }

            return glyph;
        }
    }

    private static SKTypeface? Open(string family)
    {
        // The system offers a substitute for a family that it lacks, which would shadow the rest of the list.
        SKTypeface? face = SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold);
        return string.Equals(face?.FamilyName, family, StringComparison.OrdinalIgnoreCase) ? face : null;
    }

    private static Glyph Measure(SKTypeface face, Rune rune)
    {
        using var font = new SKFont(face, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true };
        ushort id = font.GetGlyph(rune.Value);
        return new Glyph(face, id, font.MeasureText([id]) / MeasuringSize);
    }

    private Glyph Search(Rune rune)
    {
        foreach (Lazy<SKTypeface?> face in m_Faces)
        {
            if (face.Value is not null && Measure(face.Value, rune) is { Id: not 0 } glyph)
            {
                return glyph;
            }
        }

        SKTypeface? other = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, rune.Value);
        return Measure(other ?? SKTypeface.Default, rune);
    }
}
