/*
 * Projects a model's vertices to surface coordinates on the CPU, sorts its triangles by depth and
 * bakes the result for the painter. Draw repeats that work only when the model, texture or
 * combined matrix changes, so a still node under a still view reuses its bake. Colour is passed at
 * each draw and needs no new bake.
 */
namespace Norvex.Engine;

/// <summary>Shows a solid model without lighting; its far triangles are drawn first.</summary>
public sealed class MeshRenderer : Renderer
{
    private readonly BakedMesh m_Baked = new();
    private readonly Mesh m_Projected = new();
    /// <summary>
    /// Null forces a bake at the next draw, as no texture and matrix pair equals it.
    /// </summary>
    private (Texture? Texture, Matrix4x4 Matrix)? m_BuiltFor;

    /// <summary>The model; set it again after changing it.</summary>
    public Mesh? Mesh { get; set { field = value; m_BuiltFor = null; } }

    [Authored(Optional = true)]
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
        if (m_BuiltFor != (texture, matrix))
        {
            m_BuiltFor = (texture, matrix);
            Project(Mesh, matrix);
            m_Baked.Bake(m_Projected, texture);
        }

        // The baked vertices already include the node's transform and the view.
        painter.EnterSurface();
        painter.DrawMesh(m_Baked, texture, Color);
    }

    protected override void OnDestroy() => m_Baked.Dispose();

    private protected override IEnumerable<Vector3> LocalOutline() =>
        Mesh?.Vertices.Select(vertex => vertex.Position) ?? [];

    private void Project(Mesh model, Matrix4x4 matrix)
    {
        m_Projected.Clear();
        foreach (Vertex vertex in model.Vertices)
        {
            m_Projected.Vertices.Add(vertex with { Position = Vector3.Transform(vertex.Position, matrix) });
        }

        // Sorting reads the projected vertices, so they must all be added first.
        foreach (int[] triangle in model.Indices.Chunk(3).OrderByDescending(DepthOf))
        {
            m_Projected.Indices.AddRange(triangle);
        }
    }

    /// <summary>
    /// The sum orders triangles as their mean depth would: depths 1, 2, 3 give 6 and go before 0,
    /// 1, 2 with 3.
    /// </summary>
    private float DepthOf(int[] triangle) => triangle.Sum(index => m_Projected.Vertices[index].Position.Z);
}
