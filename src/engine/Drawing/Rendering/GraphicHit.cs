namespace Norvex.Engine;

/// <summary>A graphic under a screen point, its nearest canvas, and that point in the graphic's coordinates.</summary>
public readonly record struct GraphicHit(Graphic Graphic, Canvas Canvas, Vector2 LocalPoint);
