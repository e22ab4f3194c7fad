namespace Norvex;

/// <summary>Scene-object pools by name, which share a parent and a strategy.</summary>
public sealed class SceneObjectPoolGroup(Transform? parent, ISceneObjectPoolStrategy? strategy = null)
{
    private readonly Dictionary<string, SceneObjectPool> m_PoolMap = [];
    private readonly Transform? m_Parent = parent;

    public bool HasPool(string name) => m_PoolMap.ContainsKey(name);

    public void AddPool(string name, PoolTemplate? template, int maxCount, int initCount)
    {
        if (HasPool(name))
        {
            Log.w("Already Init SceneObjectPool:" + name);
            return;
        }

        var pool = new SceneObjectPool();
        pool.InitPool(name, m_Parent, template, maxCount, initCount, strategy);
        m_PoolMap.Add(name, pool);
    }

    /// <summary>Adds a pool that is already set up, under a name that the group doesn't have yet.</summary>
    public void AddPool(SceneObjectPool pool) => m_PoolMap.Add(pool.poolName, pool);

    public void RemovePool(string name, bool destroyTemplate)
    {
        if (m_PoolMap.Remove(name, out var pool))
        {
            pool.RemoveAllObject(true, destroyTemplate);
        }
    }

    public void RemoveAllPool(bool destroyTemplate)
    {
        foreach (var name in m_PoolMap.Keys.ToArray())
        {
            RemovePool(name, destroyTemplate);
        }
    }

    public SceneObject? Allocate(string name) => Find(name, "Allocate Not Find Pool:")?.Allocate();

    public void Recycle(string name, SceneObject? instance) => Find(name, "Recycle Not Find Pool:")?.Recycle(instance);

    /// <summary>Gives the instance to the pool whose name it carries.</summary>
    public void Recycle(SceneObject instance) => Recycle(instance.Name, instance);

    private SceneObjectPool? Find(string name, string error)
    {
        if (!m_PoolMap.TryGetValue(name, out var pool))
        {
            Log.e(error + name);
        }

        return pool;
    }
}
