namespace Norvex;

/// <summary>Owns the default group of scene-object pools, and gives other groups and pools a home.</summary>
[TMonoSingleton("[Tools]/PoolMgr")]
public sealed class SceneObjectPoolMgr : TMonoSingleton<SceneObjectPoolMgr>
{
    public SceneObjectPoolGroup group { get; private set; } = null!;

    public override void OnSingletonInit() => group = CreatePoolGroup();

    /// <summary>A new group, which is the caller's to keep.</summary>
    public SceneObjectPoolGroup CreatePoolGroup(ISceneObjectPoolStrategy? strategy = null) => new(Transform, strategy);

    /// <summary>A new pool outside any group, which is the caller's to keep.</summary>
    public SceneObjectPool CreatePool(
        string name, PoolTemplate? template, int maxCount, int initCount, ISceneObjectPoolStrategy? strategy = null)
    {
        var pool = new SceneObjectPool();
        pool.InitPool(name, Transform, template, maxCount, initCount, strategy);
        return pool;
    }

    public void AddPool(string name, PoolTemplate? template, int maxCount, int initCount) =>
        group.AddPool(name, template, maxCount, initCount);

    public void AddPool(SceneObjectPool pool) => group.AddPool(pool);

    public void RemovePool(string name, bool destroyTemplate) => group.RemovePool(name, destroyTemplate);

    public void RemoveAllPool(bool destroyTemplate) => group.RemoveAllPool(destroyTemplate);

    public SceneObject? Allocate(string name) => group.Allocate(name);

    public void Recycle(string name, SceneObject? instance) => group.Recycle(name, instance);

    public void Recycle(SceneObject instance) => group.Recycle(instance);
}
