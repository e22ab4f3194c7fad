using System.Collections.Immutable;

namespace Plumbrix.Packer;

/// <summary>The named colours that templates and art share.</summary>
internal sealed class Palette(ImmutableDictionary<string, string> colors)
{
    /// <summary>Each colour's hexadecimal text by its name.</summary>
    public ImmutableDictionary<string, string> Colors { get; } = colors;

    /// <summary>Reads lines of "name #RRGGBB". Lines that start with "#" or "//" are comments.</summary>
    public static Palette Load(string? path)
    {
        var colors = ImmutableDictionary<string, string>.Empty
            .Add("white", "#FFFFFF").Add("black", "#000000").Add("clear", "#00000000");
        string[] lines = path is null ? [] : File.ReadAllLines(path);
        for (int i = 0; i < lines.Length; i++)
        {
            string[] words = ValueText.Words(lines[i].Split("//")[0]);
            if (words.Length == 0 || words[0].StartsWith('#'))
            {
                continue;
            }

            colors = words.Length == 2 && Color.TryParse(words[1], out _)
                ? colors.SetItem(words[0], words[1])
                : throw new Source(path!, i + 1).Error("Expected a name and a colour, as in 'cream #FFF6E5'.");
        }

        return new Palette(colors);
    }

    /// <summary>Reads a colour given in digits or by name, and optionally followed by an alpha.</summary>
    public Color Parse(string text)
    {
        string[] words = ValueText.Words(text);
        if (words.Length is not (1 or 2) || !Color.TryParse(Colors.GetValueOrDefault(words[0], words[0]), out Color color))
        {
            throw new FormatException($"'{text}' is neither #RRGGBB nor a palette colour.");
        }

        return words.Length == 2 ? color.WithAlpha(ValueText.Parse<float>(words[1])) : color;
    }
}
