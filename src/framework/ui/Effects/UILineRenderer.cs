namespace Norvex;

/// <summary>A line through points. Its texture's halves cap the ends, and the middle column runs between.</summary>
public sealed partial class UILineRenderer : MeshGraphic
{
    private const float CapLength = 24f;

    [Authored] private Texture? m_Texture;
    [Authored] private Rect m_UVRect = new(0f, 0f, 1f, 1f);

    public Texture? texture { get => m_Texture; set => Reshape(ref m_Texture, value); }

    /// <summary>Kept for callers; the line always uses the whole texture.</summary>
    public Rect uvRect { get => m_UVRect; set => Reshape(ref m_UVRect, value); }

    [Authored]
    public float LineThickness { get; set => Reshape(ref field, value); } = 2f;

    [Authored]
    public bool UseMargins { get; set => Reshape(ref field, value); }

    /// <summary>The room left free on each axis, half of it at either side.</summary>
    [Authored]
    public Vector2 Margin { get; set => Reshape(ref field, value); }

    /// <summary>Measured from the node's bottom left. After changing the list itself, call MarkMeshDirty.</summary>
    [Authored]
    public List<Vector2> Points { get; set => Reshape(ref field, value); } = [];

    /// <summary>Whether the points are shares of the node's size.</summary>
    [Authored]
    public bool relativeSize { get; set => Reshape(ref field, value); }

    /// <summary>The end of the line. With fewer than two points it is zero and cannot be set.</summary>
    public Vector2 lastPoint
    {
        get => Points is [_, .., var last] ? last : Vector2.Zero;
        set
        {
            if (Points.Count >= 2)
            {
                Points[^1] = value;
                MarkMeshDirty();
            }
        }
    }

    public override Texture MainTexture => m_Texture ?? Texture.White;

    public void ResetPoints() => Points = [Vector2.Zero, Vector2.Zero];

    protected override void FillMesh(Mesh mesh)
    {
        if (Points.Count < 2)
        {
            ResetPoints();
        }

        Vector2 margin = UseMargins ? Margin : Vector2.Zero;
        Vector2 scale = (relativeSize ? Transform.Size : Vector2.One) - margin;
        Vector2 offset = Transform.Rect.Min + margin / 2f;
        Vector2 At(Index index) => Points[index] * scale + offset;

        // The caps are measured after scaling: among relative points, 24 would be that many widths of the node.
        Vector2 from = At(0) + Direction(At(0), At(1)) * CapLength;
        Vector2 endCap = At(^1) + Direction(At(^1), At(^2)) * CapLength;
        AddSegment(mesh, At(0), from, 0f, 0.5f);
        for (int i = 1; i < Points.Count; i++)
        {
            Vector2 to = i < Points.Count - 1 ? At(i) : endCap;
            AddSegment(mesh, from, to, 0.5f, 0.5f);
            from = to;
        }

        AddSegment(mesh, endCap, At(^1), 0.5f, 1f);
    }

    private static Vector2 Direction(Vector2 from, Vector2 to) => from == to ? Vector2.Zero : Vector2.Normalize(to - from);

    private void AddSegment(Mesh mesh, Vector2 from, Vector2 to, float uFrom, float uTo)
    {
        Vector2 along = Direction(from, to);
        Vector2 side = new Vector2(-along.Y, along.X) * LineThickness / 2f;
        mesh.AddQuad(
            new Vertex((from - side).WithZ(), Color, new Vector2(uFrom, 0f)),
            new Vertex((from + side).WithZ(), Color, new Vector2(uFrom, 1f)),
            new Vertex((to + side).WithZ(), Color, new Vector2(uTo, 1f)),
            new Vertex((to - side).WithZ(), Color, new Vector2(uTo, 0f)));
    }
}
