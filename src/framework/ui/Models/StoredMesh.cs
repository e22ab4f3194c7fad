namespace Norvex;

/// <summary>A mesh as content describes it: points, and flat-coloured faces between them.</summary>
internal sealed partial class StoredMesh
{
    [Authored] private string m_Name = "";
    [Authored] private Vector3[] m_Points = [];
    [Authored] private Face[] m_Faces = [];

    public Mesh Build()
    {
        var mesh = new Mesh { Name = m_Name };
        foreach (Face face in m_Faces)
        {
            int first = mesh.Vertices.Count;
            for (int i = 0; i < face.Corners.Length; i++)
            {
                mesh.AddVertex(m_Points[face.Corners[i]], face.Color, Vector2.Zero);
                if (i >= 2)
                {
                    mesh.AddTriangle(first, first + i - 1, first + i);
                }
            }
        }

        return mesh;
    }

    internal sealed class Face
    {
        /// <summary>The numbers of its points, in order round a convex outline.</summary>
        [Authored]
        public int[] Corners { get; set; } = [];

        [Authored]
        public Color Color { get; set; } = Color.White;
    }
}
