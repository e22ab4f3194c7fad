namespace Norvex;

/// <summary>Pins the corners of an image to four points.</summary>
public sealed partial class UIMeshModify : MeshEffect
{
    /// <summary>Bottom left, top left, top right and bottom right, in the node's coordinates.</summary>
    [Authored] private Vector3[] m_BindPos = [];

    public override void ModifyMesh(Mesh mesh)
    {
        if (m_BindPos.Length < 4 || mesh.Indices is not [var a, var b, var c, _, var d, ..])
        {
            return;
        }

        ReadOnlySpan<Vertex> corners = [mesh.Vertices[a], mesh.Vertices[b], mesh.Vertices[c], mesh.Vertices[d]];
        mesh.Clear();
        for (int i = 0; i < corners.Length; i++)
        {
            mesh.AddVertex(m_BindPos[i], Color.White, corners[i].Uv);
        }

        mesh.AddTriangle(0, 1, 2);
        mesh.AddTriangle(0, 2, 3);
    }
}
