namespace Plumbrix.Game;

/// <summary>The named pools of the board's objects; each is a child of this node.</summary>
public sealed class QuenbyPoolMgr : TMonoSingleton<QuenbyPoolMgr>
{
    private readonly Dictionary<string, SpawnPool> DicPool = [];
    private ResLoader? m_Loader;

    /// <summary>Takes the loader that loads the pools' templates.</summary>
    public void Init(ResLoader loader) => m_Loader = loader;

    /// <summary>Makes a pool of the object template of that name.</summary>
    public void CreatePool(string name, int preload, int capacity)
    {
        if (IsFree(name) && m_Loader?.LoadSync(name) is ObjectTemplate template)
        {
            AddPool(name, template, preload, capacity);
        }
    }

    /// <summary>Makes a pool named after the template.</summary>
    public void CreatePool(ObjectTemplate template, int preload, int capacity)
    {
        if (IsFree(template.Name))
        {
            AddPool(template.Name, template, preload, capacity);
        }
    }

    /// <summary>An active object; null when the pool is unknown or exhausted.</summary>
    public SceneObject? Allocate(string name)
    {
        if (!DicPool.TryGetValue(name, out SpawnPool? pool))
        {
            Log.e("not found {0}pool", name);
        }

        return pool?.Spawn();
    }

    /// <summary>Returns an object to the pool whose name it carries.</summary>
    public void Recycle(SceneObject node, float delay = 0)
    {
        if (node.Name == "QuenbyPool")
        {
            return;
        }

        if (DicPool.TryGetValue(node.Name, out SpawnPool? pool))
        {
            pool.Despawn(node, delay);
        }
        else
        {
            Log.e("not found {0}pool", SceneObject.Name);
        }
    }

    private bool IsFree(string name)
    {
        bool taken = DicPool.ContainsKey(name);
        if (taken)
        {
            Log.e("Already add this pool!");
        }

        return !taken;
    }

    private void AddPool(string name, ObjectTemplate template, int preload, int capacity)
    {
        SpawnPool pool = DicPool[name] = new SceneObject(name, Transform).Add<SpawnPool>();
        pool.SetUp(parent => template.Instantiate(parent, active: false), preload, capacity);
    }
}
