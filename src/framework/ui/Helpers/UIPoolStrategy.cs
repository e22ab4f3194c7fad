namespace Norvex;

/// <summary>Keeps pooled UI objects on the hidden layer while they wait, and on the UI layer while in use.</summary>
public sealed class UIPoolStrategy : TSingleton<UIPoolStrategy>, ISceneObjectPoolStrategy
{
    public void ProcessContainer(SceneObject container) => UITools.SetObjectLayer(container, Layers.HiddenUI);

    public void OnAllocate(SceneObject result) => UITools.SetObjectLayer(result, Layers.UI);

    public void OnRecycle(SceneObject result) => UITools.SetObjectLayer(result, Layers.HiddenUI);
}
