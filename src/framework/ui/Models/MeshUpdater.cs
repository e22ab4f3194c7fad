namespace Norvex;

/// <summary>Shows one mesh of a <see cref="MeshHolder"/> on the mesh renderer of its node.</summary>
public sealed partial class MeshUpdater : Behaviour
{
    [Authored] private Renderer? m_Render;
    [Authored] private bool m_AsyncLoad;

    private MeshRenderer? m_MeshFilter;
    private MeshHolder? m_MeshHolder;
    private string? m_MeshHolderName;
    private string? m_MeshName;
    private ResLoader? m_Loader;

    // Keeps the mesh on the screen loaded until its successor has arrived.
    private ResLoader? m_PreLoader;

    public Mesh? mesh
    {
        set => (m_MeshFilter ??= Get<MeshRenderer>())?.Mesh = value;
    }

    /// <summary>Shows a mesh, at once when its holder is the one already loaded.</summary>
    public void SetMesh(string holderName, string meshName)
    {
        m_MeshName = meshName;
        if (holderName != m_MeshHolderName)
        {
            m_MeshHolderName = holderName;
            LoadHolder();
        }
        else if (m_MeshHolder is not null)
        {
            mesh = m_MeshHolder.Find(meshName);
        }
    }

    /// <summary>Gives the renderer a material, which stays loaded. Anything else of that name gives it none.</summary>
    public void SetMaterial(string materialName) =>
        m_Render?.Material = ResLoader.Allocate("Temp").LoadSync(materialName) as Material;

    protected override void OnDestroy()
    {
        GiveBack(ref m_PreLoader);
        GiveBack(ref m_Loader);
    }

    private static void GiveBack(ref ResLoader? loader)
    {
        loader?.Recycle2Cache();
        loader = null;
    }

    private void LoadHolder()
    {
        m_MeshHolder = null;
        GiveBack(ref m_PreLoader);
        m_PreLoader = m_Loader;

        string? wanted = m_MeshHolderName;
        m_Loader = ResLoader.Allocate(nameof(MeshUpdater));
        m_Loader.Add2Load(wanted, (success, res) =>
        {
            // A load that was overtaken still reports, and its holder is not the one asked for.
            if (wanted == m_MeshHolderName)
            {
                OnHolderLoaded(success, res);
            }
        });
        if (m_AsyncLoad)
        {
            m_Loader.LoadAsync();
        }
        else
        {
            m_Loader.LoadSync();
        }
    }

    private void OnHolderLoaded(bool success, IRes res)
    {
        if (success && res.asset is MeshHolder holder)
        {
            m_MeshHolder = holder;
            mesh = holder.Find(m_MeshName);
        }

        GiveBack(ref m_PreLoader);
    }
}
