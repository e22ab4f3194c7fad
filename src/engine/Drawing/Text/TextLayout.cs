namespace Norvex.Engine;

/// <summary>Where the lines and characters of a text lie, in its node's coordinates.</summary>
public sealed class TextLayout
{
    // From a line's top to its baseline, in font sizes: this puts capitals in the middle of the line.
    private const float Ascent = 0.95f;

    private readonly List<TextCharacter> _characters = [];
    private readonly List<TextLine> _lines = [];
    private int _length;

    /// <summary>Every character that is not part of a tag, blanks and line ends included.</summary>
    public IReadOnlyList<TextCharacter> Characters => _characters;

    /// <summary>The lines from the top; an empty text has one, of no width.</summary>
    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The box around all lines.</summary>
    public Rect Bounds { get; private set; }

    public Vector2 Size => Bounds.Size;

    /// <summary>Less than 1 when the text was shrunk to fit.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The caret before an index of the string, as a rectangle of no width.</summary>
    public Rect CaretAt(int index)
    {
        foreach (TextCharacter character in _characters)
        {
            if (character.Index >= index)
            {
                return Caret(_lines[character.Line], character.X);
            }
        }

        TextLine last = _lines[^1];
        return Caret(last, last.Count == 0 ? last.X : _characters[^1].X + _characters[^1].Width);
    }

    /// <summary>The index of the string whose caret is nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        int row = 0;
        while (row < _lines.Count - 1 && point.Y < _lines[row + 1].Top)
        {
            row++;
        }

        int end = _lines[row].Start + _lines[row].Count;
        for (int i = _lines[row].Start; i < end; i++)
        {
            if (point.X < _characters[i].X + _characters[i].Width / 2f)
            {
                return _characters[i].Index;
            }
        }

        return row == _lines.Count - 1 ? _length : _characters[end - 1].Index;
    }

    internal void Place(Text text, List<Letter> letters, LineBreaker broken, float scale)
    {
        _characters.Clear();
        _lines.Clear();
        _length = text.Value.Length;
        Scale = scale;

        Rect box = text.Transform.Rect;
        var side = new Vector2((int)text.Alignment % 3 / 2f, 1f - (int)text.Alignment / 3 / 2f);
        Bounds = new Rect(box.Min + (box.Size - broken.Size * scale) * side, broken.Size * scale);
        float top = Bounds.YMax;
        foreach ((int start, int count, float width, float fontSize) in broken.Lines)
        {
            float x = box.X + (box.Width - width * scale) * side.X;
            float height = fontSize * scale * LineBreaker.LineHeight;
            _lines.Add(new TextLine(start, count, x, width * scale, top, height, top - fontSize * scale * Ascent));
            for (int i = start; i < start + count; i++)
            {
                _characters.Add(new TextCharacter(letters[i].Index, _lines.Count - 1, x, letters[i].Width * scale));
                x += letters[i].Width * scale;
            }

            top -= height * text.LineSpacing;
        }
    }

    private static Rect Caret(TextLine line, float x) => new(x, line.Top - line.Height, 0f, line.Height);
}
