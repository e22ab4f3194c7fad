namespace Norvex.Engine;

/// <summary>The base of graphics that build their own triangles.</summary>
public abstract class MeshGraphic : Graphic;
