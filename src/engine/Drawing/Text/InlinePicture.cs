namespace Norvex.Engine;

/// <summary>A sprite that stands in the flow of a text, as a square, in place of some of its characters.</summary>
public readonly record struct InlinePicture(int Start, int Length, Sprite Sprite);
