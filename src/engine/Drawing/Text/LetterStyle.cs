namespace Norvex.Engine;

/// <summary>How a letter looks; without a colour it takes that of its text.</summary>
internal readonly record struct LetterStyle(float Size, Color? Color = null, bool Bold = false, bool Italic = false);
