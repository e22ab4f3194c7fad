namespace Norvex.Engine;

/// <summary>The size, in screen units, and the colour of a label's letters, without outline or shadow.</summary>
public readonly record struct LabelStyle(float Size, Color Color);
