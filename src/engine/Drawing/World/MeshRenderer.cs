namespace Norvex.Engine;

/// <summary>Shows a solid model without lighting; its far triangles are drawn first.</summary>
public sealed class MeshRenderer : Renderer
{
    private readonly BakedMesh _baked = new();
    private readonly Mesh _projected = new();
    private (Texture? Texture, Matrix4x4 Matrix)? _builtFor;

    /// <summary>The model; set it again after changing it.</summary>
    public Mesh? Mesh { get; set { field = value; _builtFor = null; } }

    [Authored]
    public Texture? Texture { get; set; }

    [Authored]
    public Color Color { get; set; } = Color.White;

    internal override void Draw(Painter painter)
    {
        if (Mesh is null)
        {
            return;
        }

        Texture texture = Texture ?? Texture.White;
        Matrix4x4 matrix = Transform.LocalToWorld * painter.View.WorldToSurface;
        if (_builtFor != (texture, matrix))
        {
            _builtFor = (texture, matrix);
            Project(Mesh, matrix);
            _baked.Bake(_projected, texture);
        }

        painter.EnterSurface();
        painter.DrawMesh(_baked, texture, Color);
    }

    protected override void OnDestroy() => _baked.Dispose();

    private void Project(Mesh model, Matrix4x4 matrix)
    {
        _projected.Clear();
        foreach (Vertex vertex in model.Vertices)
        {
            _projected.Vertices.Add(vertex with { Position = Vector3.Transform(vertex.Position, matrix) });
        }

        foreach (int[] triangle in model.Indices.Chunk(3).OrderByDescending(DepthOf))
        {
            _projected.Indices.AddRange(triangle);
        }
    }

    private float DepthOf(int[] triangle) => triangle.Sum(index => _projected.Vertices[index].Position.Z);
}
