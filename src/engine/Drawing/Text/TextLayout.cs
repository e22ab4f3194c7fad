namespace Norvex.Engine;

/// <summary>Where the lines and characters of a text lie, in its node's coordinates.</summary>
public sealed class TextLayout
{
    // From a line's top to its baseline, in font sizes: this puts capitals in the middle of the line.
    private const float Ascent = 0.95f;

    private readonly List<TextCharacter> m_Characters = [];
    private readonly List<TextLine> m_Lines = [];
    private int m_Length;

    /// <summary>Every character that is not part of a tag, blanks and line ends included.</summary>
    public IReadOnlyList<TextCharacter> Characters => m_Characters;

    /// <summary>The lines from the top; an empty text has one, of no width.</summary>
    public IReadOnlyList<TextLine> Lines => m_Lines;

    /// <summary>The box around all lines.</summary>
    public Rect Bounds { get; private set; }

    public Vector2 Size => Bounds.Size;

    /// <summary>Less than 1 when the text was shrunk to fit.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The caret before an index of the string, as a rectangle of no width.</summary>
    public Rect CaretAt(int index)
    {
        foreach (TextCharacter character in m_Characters)
        {
            if (character.Index >= index)
            {
                return Caret(m_Lines[character.Line], character.X);
            }
        }

        TextLine last = m_Lines[^1];
        return Caret(last, last.Count == 0 ? last.X : m_Characters[^1].X + m_Characters[^1].Width);
    }

    /// <summary>The index of the string whose caret is nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        int row = 0;
        while (row < m_Lines.Count - 1 && point.Y < m_Lines[row + 1].Top)
        {
            row++;
        }

        int end = m_Lines[row].Start + m_Lines[row].Count;
        for (int i = m_Lines[row].Start; i < end; i++)
        {
            if (point.X < m_Characters[i].X + m_Characters[i].Width / 2f)
            {
                return m_Characters[i].Index;
            }
        }

        return row == m_Lines.Count - 1 ? m_Length : m_Characters[end - 1].Index;
    }

    internal void Place(Text text, List<Letter> letters, LineBreaker broken, float scale)
    {
        m_Characters.Clear();
        m_Lines.Clear();
        m_Length = text.Value.Length;
        Scale = scale;

        Rect box = text.Transform.Rect;
        var side = new Vector2((int)text.Alignment % 3 / 2f, 1f - (int)text.Alignment / 3 / 2f);
        Bounds = new Rect(box.Min + (box.Size - broken.Size * scale) * side, broken.Size * scale);
        float top = Bounds.YMax;
        foreach ((int start, int count, float width, float fontSize) in broken.Lines)
        {
            float x = box.X + (box.Width - width * scale) * side.X;
            float height = fontSize * scale * LineBreaker.LineHeight;
            m_Lines.Add(new TextLine(start, count, x, width * scale, top, height, top - fontSize * scale * Ascent));
            for (int i = start; i < start + count; i++)
            {
                m_Characters.Add(new TextCharacter(letters[i].Index, m_Lines.Count - 1, x, letters[i].Width * scale));
                x += letters[i].Width * scale;
            }

            top -= height * text.LineSpacing;
        }
    }

    private static Rect Caret(TextLine line, float x) => new(x, line.Top - line.Height, 0f, line.Height);
}
