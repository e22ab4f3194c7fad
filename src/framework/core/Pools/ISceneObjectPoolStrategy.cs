namespace Norvex;

/// <summary>What a <see cref="SceneObjectPool"/> does to its root and to the instances that come and go.</summary>
public interface ISceneObjectPoolStrategy
{
    void ProcessContainer(SceneObject container);

    void OnAllocate(SceneObject instance);

    void OnRecycle(SceneObject instance);
}

/// <summary>Hides idle instances by keeping the pool's root inactive.</summary>
public sealed class DefaultPoolStrategy : TSingleton<DefaultPoolStrategy>, ISceneObjectPoolStrategy
{
    public void ProcessContainer(SceneObject container) => container.SetActive(false);

    public void OnAllocate(SceneObject instance) { }

    public void OnRecycle(SceneObject instance) { }
}
