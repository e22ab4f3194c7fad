namespace Norvex.Engine;

/// <summary>A corner of a mesh; texture coordinates run from 0 to 1, from the bottom left.</summary>
public record struct Vertex(Vector3 Position, Color Color, Vector2 Uv);
