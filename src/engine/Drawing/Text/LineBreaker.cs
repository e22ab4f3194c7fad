using System.Text;

namespace Norvex.Engine;

/// <summary>Divides letters into lines: at line ends, after blanks, hyphens and slashes, and between Chinese characters.</summary>
internal sealed class LineBreaker
{
    /// <summary>The height of a line as a multiple of its font size, whichever fonts it is set in.</summary>
    public const float LineHeight = 1.2f;

    private const int LongestWord = 20;
    private const string NeverFirst = "，。、！？：；）》」』】”’…%,.!?:;)";
    private const string NeverLast = "（《「『【“‘(¥￥$";

    /// <summary>Each line's range of letters, its width without trailing blanks and its largest font size.</summary>
    public List<(int Start, int Count, float Width, float FontSize)> Lines { get; } = [];

    public Vector2 Size { get; private set; }

    /// <summary>Whether an ordinary word, rather than something like a web address, had to be cut.</summary>
    public bool CutsAWord { get; private set; }

    public void Break(List<Letter> letters, float maxWidth, float fontSize, float spacing)
    {
        Lines.Clear();
        CutsAWord = false;
        int start = 0;
        do
        {
            int end = FindEnd(letters, start, maxWidth);
            AddLine(letters, start, end, fontSize);
            start = end;
        }
        while (start < letters.Count);

        if (letters.Count > 0 && letters[^1].IsLineEnd)
        {
            AddLine(letters, start, start, fontSize);
        }

        Vector2 size = default;
        for (int i = 0; i < Lines.Count; i++)
        {
            size.X = MathF.Max(size.X, Lines[i].Width);
            size.Y += Lines[i].FontSize * LineHeight * (i == Lines.Count - 1 ? 1f : spacing);
        }

        Size = size;
    }

    private static bool CanBreakBetween(Letter before, Letter after)
    {
        if (after.IsBlank)
        {
            return false;
        }

        if (before.IsBlank)
        {
            return before.Rune.Value != '\u00A0';
        }

        // A web address may break after a slash, but a fraction such as 1/10 stays whole.
        bool followsHyphenOrSlash = before.Rune.Value is '-' or '/' && Rune.IsLetter(after.Rune);
        return (before.IsIdeograph || after.IsIdeograph || followsHyphenOrSlash)
            && !IsAmong(after, NeverFirst)
            && !IsAmong(before, NeverLast);
    }

    private static bool IsAmong(Letter letter, string set) => letter.Rune.IsBmp && set.Contains((char)letter.Rune.Value);

    private int FindEnd(List<Letter> letters, int start, float maxWidth)
    {
        float width = 0f;
        int lastBreak = start;
        for (int i = start; i < letters.Count; i++)
        {
            Letter letter = letters[i];
            if (letter.IsLineEnd)
            {
                return i + 1;
            }

            if (i > start && CanBreakBetween(letters[i - 1], letter))
            {
                lastBreak = i;
            }

            width += letter.Width;
            if (width > maxWidth && i > start && !letter.IsBlank)
            {
                if (lastBreak > start)
                {
                    return lastBreak;
                }

                int wordEnd = letters.FindIndex(i, static next => next.IsBlank);
                CutsAWord |= i - start < LongestWord && (wordEnd < 0 ? letters.Count : wordEnd) - start <= LongestWord
                    && (start == 0 || letters[start - 1].IsBlank);
                return i;
            }
        }

        return letters.Count;
    }

    private void AddLine(List<Letter> letters, int start, int end, float emptySize)
    {
        float x = 0f;
        float width = 0f;
        float fontSize = 0f;
        for (int i = start; i < end; i++)
        {
            x += letters[i].Width;
            width = letters[i].IsBlank ? width : x;
            fontSize = MathF.Max(fontSize, letters[i].Style.Size);
        }

        Lines.Add((start, end - start, width, end > start ? fontSize : emptySize));
    }
}
