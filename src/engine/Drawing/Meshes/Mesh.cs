namespace Norvex.Engine;

/// <summary>Coloured, textured triangles.</summary>
public sealed class Mesh : Asset
{
    public List<Vertex> Vertices { get; } = [];

    /// <summary>Three vertex numbers to a triangle.</summary>
    public List<int> Indices { get; } = [];

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
    }

    public void AddVertex(Vector3 position, Color color, Vector2 uv) => Vertices.Add(new Vertex(position, color, uv));

    public void AddTriangle(int a, int b, int c) => Indices.AddRange(a, b, c);

    /// <summary>Adds four corners as the triangles (a, b, c) and (c, d, a).</summary>
    public void AddQuad(Vertex a, Vertex b, Vertex c, Vertex d)
    {
        int first = Vertices.Count;
        Vertices.AddRange(a, b, c, d);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }

    /// <summary>Adds a rectangle: bottom left, top left, top right, bottom right.</summary>
    public void AddRect(Rect rect, Rect uv, Color color) => AddQuad(
        new Vertex(new Vector3(rect.X, rect.Y, 0f), color, uv.Min),
        new Vertex(new Vector3(rect.X, rect.YMax, 0f), color, new Vector2(uv.X, uv.YMax)),
        new Vertex(new Vector3(rect.XMax, rect.YMax, 0f), color, uv.Max),
        new Vertex(new Vector3(rect.XMax, rect.Y, 0f), color, new Vector2(uv.XMax, uv.Y)));

    /// <summary>Fills the list with three vertices for each triangle.</summary>
    public void ReadTriangles(List<Vertex> corners)
    {
        corners.Clear();
        foreach (int index in Indices)
        {
            corners.Add(Vertices[index]);
        }
    }

    /// <summary>Replaces the mesh with triangles of three vertices each.</summary>
    public void WriteTriangles(List<Vertex> corners)
    {
        Clear();
        Vertices.AddRange(corners);
        for (int i = 0; i + 2 < corners.Count; i += 3)
        {
            AddTriangle(i, i + 1, i + 2);
        }
    }
}
