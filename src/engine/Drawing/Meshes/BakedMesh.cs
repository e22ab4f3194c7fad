using SkiaSharp;

namespace Norvex.Engine;

/// <summary>A mesh in the form that is drawn, kept until the mesh changes.</summary>
internal sealed class BakedMesh : IDisposable
{
    public SKVertices? Vertices { get; private set; }

    /// <summary>The area in the mesh's own coordinates, y down.</summary>
    public SKRect Bounds { get; private set; }

    /// <summary>Counts the bakes.</summary>
    public int Version { get; private set; }

    public void Bake(Mesh mesh, Texture texture)
    {
        Dispose();
        Version++;
        Bounds = SKRect.Empty;
        int count = mesh.Indices.Count;
        if (count == 0)
        {
            return;
        }

        var positions = new SKPoint[count];
        var pixels = new SKPoint[count];
        var colors = new SKColor[count];
        for (int i = 0; i < count; i++)
        {
            Vertex vertex = mesh.Vertices[mesh.Indices[i]];
            positions[i] = new SKPoint(vertex.Position.X, -vertex.Position.Y);
            colors[i] = vertex.Color.ToSkia();

            // A triangle whose texture coordinates span no area would be left out, so they are eased apart.
            float nudgeX = i % 3 == 1 ? 0.01f : 0f;
            float nudgeY = i % 3 == 2 ? 0.013f : 0f;
            pixels[i] = new SKPoint(vertex.Uv.X * texture.Width + nudgeX, (1f - vertex.Uv.Y) * texture.Height + nudgeY);
        }

        Vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, pixels, colors);
        float left = positions.Min(p => p.X), top = positions.Min(p => p.Y);
        Bounds = new SKRect(left, top, positions.Max(p => p.X), positions.Max(p => p.Y));
    }

    public void Dispose()
    {
        Vertices?.Dispose();
        Vertices = null;
    }
}
