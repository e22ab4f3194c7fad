namespace Norvex;

/// <summary>Catches touches over its rectangle and draws nothing.</summary>
public sealed class RaycastArea : MeshGraphic
{
    protected override void FillMesh(Mesh mesh) => SceneObject.Layer = Layers.HiddenUI;
}
