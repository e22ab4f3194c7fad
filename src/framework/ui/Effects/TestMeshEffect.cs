namespace Norvex;

/// <summary>A starting point for effects that bend an image: it cuts the image into a grid, anew in every frame.</summary>
public sealed partial class TestMeshEffect : MeshEffect
{
    [Authored] private int m_CountX = 10;
    [Authored] private int m_CountY = 10;

    private Image? m_Image;

    public override void ModifyMesh(Mesh mesh)
    {
        if (m_CountX < 1 || m_CountY < 1 || mesh.Indices is not [var bottomLeft, _, var topRight, ..])
        {
            return;
        }

        Rect area = Rect.FromCorners(mesh.Vertices[bottomLeft].Position.XY(), mesh.Vertices[topRight].Position.XY());

        // The image may be an area of a larger picture, whose corners the first quad holds.
        Rect picture = Rect.FromCorners(mesh.Vertices[bottomLeft].Uv, mesh.Vertices[topRight].Uv);
        var share = new Vector2(1f / m_CountX, 1f / m_CountY);
        mesh.Clear();
        for (int y = 0; y < m_CountY; y++)
        {
            for (int x = 0; x < m_CountX; x++)
            {
                var cell = new Rect(new Vector2(x, y) * share, share);
                var uv = new Rect(picture.Min + cell.Min * picture.Size, cell.Size * picture.Size);
                mesh.AddRect(new Rect(area.Min + cell.Min * area.Size, share * area.Size), uv, Color.White);
            }
        }
    }

    protected override void OnCreate() => m_Image = Get<Image>();

    protected override void OnFrame() => m_Image?.MarkMeshDirty();
}
