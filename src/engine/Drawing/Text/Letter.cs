using System.Text;

namespace Norvex.Engine;

/// <summary>A character, or a picture, with the style that the tags around it give it.</summary>
internal readonly record struct Letter(int Index, Rune Rune, Glyph Glyph, LetterStyle Style, Sprite? Picture = null)
{
    public float Width => Glyph.Advance * Style.Size;

    public bool IsLineEnd => Rune.Value == '\n';

    /// <summary>Whether this is Chinese or the like: a word by itself, and dense with strokes.</summary>
    public bool IsIdeograph => Rune.Value >= 0x2E80;

    public bool IsBlank => Picture is null && Glyph.Face is null;
}
