namespace Norvex;

/// <summary>Keeps the cameras of model previews, with their models, apart from each other and from the UI.</summary>
[TMonoSingleton("[Tools]/ModelShow3DMgr")]
public sealed partial class ModelShow3DMgr : TMonoSingleton<ModelShow3DMgr>
{
    [Authored] private int m_OffsetX = 100;

    private int m_NextCount;

    public void AddModelShow(ModelShow3D target)
    {
        Transform camera = target.camera.Transform;
        camera.SetParent(Transform, keepWorldPlacement: true);
        camera.LocalPosition = RequestNextPosition();
        camera.LocalScale = Vector3.One;
        SceneObject.SetAllLayer(Layers.ModelPreview);
    }

    private Vector3 RequestNextPosition()
    {
        m_NextCount = Transform.ChildCount == 1 ? 1 : m_NextCount + 1;
        return new Vector3(m_NextCount * m_OffsetX, 0f, 0f);
    }
}
