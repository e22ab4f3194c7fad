namespace Norvex;

/// <summary>Copies and pastes text.</summary>
public static class UniClipboard
{
    private static readonly IClipBoard _board = new AndroidClipBoard();

    /// <summary>Copies the text, and tells the player so.</summary>
    public static void SetText(string? text) => _board.SetText(text);

    public static string GetText() => _board.GetText();
}
