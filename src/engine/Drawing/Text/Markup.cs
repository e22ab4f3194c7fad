/*
 * Walks the string once from left to right and, at each position, tries a picture first, then a
 * tag, then a plain character. Tags add no letter; they change the running style, which is copied
 * into each letter that follows, and a stack restores it when they close. Each letter keeps its
 * index in the string, so "a<b>c" gives letters with indexes 0 and 4.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Norvex.Engine;

/// <summary>Turns a string into letters, obeying its colour, size, bold and italic tags.</summary>
internal static partial class Markup
{
    private const float MaxSize = 500f;
    private const int SpacesInTab = 4;

    private static readonly Dictionary<string, string> s_ColorNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = "#FFF",
        ["black"] = "#000",
        ["grey"] = "#808080",
        ["gray"] = "#808080",
        ["red"] = "#F00",
        ["orange"] = "#FFA500",
        ["yellow"] = "#FF0",
        ["green"] = "#008000",
        ["lime"] = "#0F0",
        ["cyan"] = "#0FF",
        ["blue"] = "#00F",
        ["purple"] = "#800080",
        ["magenta"] = "#F0F",
        ["brown"] = "#A52A2A",
    };

    public static void Read(
        string text, Font font, float size, bool tags, List<InlinePicture> pictures, List<Letter> letters)
    {
        letters.Clear();
        var style = new LetterStyle(size);
        var open = new Stack<(string Name, LetterStyle Before)>();
        for (int i = 0; i < text.Length;)
        {
            // Tried before tags, so a picture may replace characters that would otherwise read as
            // one. Its letter has a width of 1.1 font sizes and counts as an ideograph, so a line
            // may break beside it.
            if (PictureAt(pictures, i) is { } picture)
            {
                letters.Add(new Letter(i, Rune.ReplacementChar, new Glyph(null, 0, 1.1f), style, picture.Sprite));
                i += picture.Length;
            }
            else if (tags && text[i] == '<'
                && Tag().Match(text, i) is { Success: true } tag && Apply(tag, open, ref style))
            {
                i += tag.Length;
            }
            else
            {
                // An unpaired surrogate decodes to the replacement character with a length of 1,
                // so the loop still moves on.
                Rune.DecodeFromUtf16(text.AsSpan(i), out Rune rune, out int length);
                letters.Add(new Letter(i, rune, GlyphOf(rune, font), style));
                i += length;
            }
        }
    }

    /// <summary>
    /// \G ties the match to the index being read; without it, a tag further on would match and be
    /// skipped from here.
    /// </summary>
    [GeneratedRegex("""\G<(?<end>/)?(?<name>color|size|b|i)(?:="?(?<value>[^<>"]*)"?)?>""", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Tag();

    private static InlinePicture? PictureAt(List<InlinePicture> pictures, int index)
    {
        foreach (InlinePicture picture in pictures)
        {
            // A picture of no length would leave the reading index where it is, and the loop would
            // not end.
            if (picture.Start == index && picture.Length > 0)
            {
                return picture;
            }
        }

        return null;
    }

    private static Glyph GlyphOf(Rune rune, Font font)
    {
        if (rune.Value == '\t')
        {
            return new Glyph(null, 0, font.Find(new Rune(' ')).Advance * SpacesInTab);
        }

        // Line ends pass here too: they get no width and no face, and are recognised later by
        // their rune.
        if (Rune.IsControl(rune) || Rune.GetUnicodeCategory(rune) == System.Globalization.UnicodeCategory.Format)
        {
            return default;
        }

        Glyph glyph = font.Find(rune);
        // Without a face the letter counts as blank, yet it keeps its width.
        return Rune.IsWhiteSpace(rune) ? glyph with { Face = null } : glyph;
    }

    /// <summary>Obeys one tag; false for one that makes no sense, which then stays in the text.</summary>
    private static bool Apply(Match tag, Stack<(string Name, LetterStyle Before)> open, ref LetterStyle style)
    {
        string name = tag.Groups["name"].Value.ToLowerInvariant();
        if (tag.Groups["end"].Success)
        {
            // Only the innermost open tag can be closed, so in "<b><i>x</b>" the "</b>" stays as
            // text.
            if (!open.TryPeek(out (string Name, LetterStyle Before) last) || last.Name != name)
            {
                return false;
            }

            style = open.Pop().Before;
            return true;
        }

        string value = tag.Groups["value"].Value;
        LetterStyle? changed = name switch
        {
            "b" => style with { Bold = true },
            "i" => style with { Italic = true },
            "size" when float.TryParse(value, CultureInfo.InvariantCulture, out float size) && size is > 0f and <= MaxSize =>
                style with { Size = size },
            "color" when Color.TryParse(s_ColorNames.GetValueOrDefault(value, value), out Color color) =>
                style with { Color = color },
            _ => null,
        };
        if (changed is null)
        {
            return false;
        }

        // The style from before the change is kept, so closing a size of 40 inside 28 returns to
        // 28.
        open.Push((name, style));
        style = changed.Value;
        return true;
    }
}
