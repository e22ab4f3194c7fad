using System.Globalization;
using System.Text;

namespace Norvex.Engine;

/// <summary>A line of text with a caret. Editing never splits a character that takes several code units.</summary>
internal sealed class TextBuffer
{
    public string Text { get; private set; } = "";

    public int Caret { get; set => field = Math.Clamp(value, 0, Text.Length); }

    /// <summary>The index of the character before the one at that index.</summary>
    public static int Before(string text, int index)
    {
        int previous = 0;
        for (int next = 0; next < index; next = After(text, next))
        {
            previous = next;
        }

        return previous;
    }

    /// <summary>The index of the character after the one at that index.</summary>
    public static int After(string text, int index) => index + StringInfo.GetNextTextElementLength(text, index);

    public void Replace(string text, int limit)
    {
        (Text, Caret) = ("", 0);
        Insert(text, limit);
    }

    /// <summary>Inserts as much as the limit leaves room for (0 is none), without control characters.</summary>
    public void Insert(string text, int limit)
    {
        var accepted = new StringBuilder();
        foreach (Rune rune in text.ReplaceLineEndings(" ").EnumerateRunes())
        {
            if (limit > 0 && Text.Length + accepted.Length + rune.Utf16SequenceLength > limit)
            {
                break;
            }

            if (!Rune.IsControl(rune))
            {
                accepted.Append(rune.ToString());
            }
        }

        Text = Text.Insert(Caret, accepted.ToString());
        Caret += accepted.Length;
    }

    /// <summary>Carries out a key that moves the caret or erases.</summary>
    public void Press(Key key)
    {
        switch (key)
        {
            case Key.Left: Caret = Before(Text, Caret); break;
            case Key.Right: Caret = After(Text, Caret); break;
            case Key.Home: Caret = 0; break;
            case Key.End: Caret = Text.Length; break;
            case Key.Backspace: Erase(Before(Text, Caret), Caret); break;
            case Key.Delete: Erase(Caret, After(Text, Caret)); break;
        }
    }

    private void Erase(int from, int to)
    {
        Text = Text.Remove(from, to - from);
        Caret = from;
    }
}
