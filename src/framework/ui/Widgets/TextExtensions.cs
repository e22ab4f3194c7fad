namespace Norvex;

/// <summary>Shortens texts.</summary>
public static class TextExtensions
{
    private const string ELLIPSIS = "…";
    private const float SLACK = 0.5f;

    /// <summary>Shows what fits of the value, and an ellipsis for the rest. A label that may shrink does so first.</summary>
    public static void SetTextWithEllipsis(this Text textComponent, string value)
    {
        textComponent.Value = value;
        if (FirstHiddenIndex(textComponent) is not int kept)
        {
            return;
        }

        // The ellipsis takes the last visible character's place, and that of more where it is the wider.
        do
        {
            string head = value.Head(kept - 1);
            textComponent.Value = head + ELLIPSIS;
            kept = head.Length;
        }
        while (kept > 0 && FirstHiddenIndex(textComponent) is not null);
    }

    /// <summary>The first code units of a text, one fewer where that many would split a surrogate pair.</summary>
    internal static string Head(this string text, int length)
    {
        length = Math.Clamp(length, 0, text.Length);
        return text[..(length > 0 && char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];
    }

    private static int? FirstHiddenIndex(Text label)
    {
        TextLayout layout = label.Layout;
        Vector2 room = label.Transform.Size + new Vector2(SLACK);
        foreach (TextCharacter character in layout.Characters)
        {
            TextLine line = layout.Lines[character.Line];
            bool tooLow = character.Line > 0 && layout.Lines[0].Top - line.Baseline > room.Y;
            bool tooFar = character.X + character.Width - line.X > room.X && !char.IsWhiteSpace(label.Value[character.Index]);
            if (tooLow || tooFar)
            {
                return character.Index;
            }
        }

        return null;
    }
}
