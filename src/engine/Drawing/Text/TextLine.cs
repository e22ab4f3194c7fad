namespace Norvex.Engine;

/// <summary>A laid-out line: its range in the layout's characters and its box, without trailing blanks.</summary>
public readonly record struct TextLine(
    int Start, int Count, float X, float Width, float Top, float Height, float Baseline);
