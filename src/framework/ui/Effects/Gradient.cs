/*
 * Measures the mesh's vertical extent in one pass, then replaces each vertex colour, alpha
 * included, according to its height within that extent.
 */
namespace Norvex;

/// <summary>Colours a graphic from one colour at its bottom to another at its top.</summary>
public sealed partial class Gradient : MeshEffect
{
    [Authored] private Color topColor = Color.White;
    [Authored] private Color bottomColor = Color.Black;

    public override void ModifyMesh(Mesh mesh)
    {
        (float lowest, float highest) = (float.MaxValue, float.MinValue);
        foreach (Vertex vertex in mesh.Vertices)
        {
            (lowest, highest) = (MathF.Min(lowest, vertex.Position.Y), MathF.Max(highest, vertex.Position.Y));
        }

        // An empty mesh leaves the two extremes inverted, and a flat one makes them equal.
        if (highest <= lowest)
        {
            return;
        }

        for (int i = 0; i < mesh.Vertices.Count; i++)
        {
            // With heights from 10 to 30, a vertex at 20 gets 0.5, midway between the colours.
            float share = Maths.InverseLerp(lowest, highest, mesh.Vertices[i].Position.Y);
            mesh.Vertices[i] = mesh.Vertices[i] with { Color = Color.Lerp(bottomColor, topColor, share) };
        }
    }
}
