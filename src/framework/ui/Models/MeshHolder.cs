namespace Norvex;

/// <summary>A set of meshes that is loaded as one asset and searched by name.</summary>
public sealed partial class MeshHolder : ConfigAsset
{
    [Authored] private List<StoredMesh> m_MeshList = [];

    private Dictionary<string, Mesh>? m_MeshMap;

    public bool isEmpty => MeshMap.Count == 0;

    private Dictionary<string, Mesh> MeshMap => m_MeshMap ??=
        m_MeshList.Select(stored => stored.Build()).DistinctBy(mesh => mesh.Name).ToDictionary(mesh => mesh.Name);

    public Mesh? Find(string? name) => name is null ? null : MeshMap.GetValueOrDefault(name);

    /// <summary>Adds a mesh beside the stored ones, unless its name is taken.</summary>
    public void AddMesh(Mesh? mesh)
    {
        if (mesh is not null)
        {
            MeshMap.TryAdd(mesh.Name, mesh);
        }
    }

    public void ClearAllMesh()
    {
        m_MeshList.Clear();
        MeshMap.Clear();
    }
}
