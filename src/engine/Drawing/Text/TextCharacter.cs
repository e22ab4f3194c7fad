namespace Norvex.Engine;

/// <summary>A laid-out character: its place in the string, its line, and its left edge and width.</summary>
public readonly record struct TextCharacter(int Index, int Line, float X, float Width);
