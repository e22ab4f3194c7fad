namespace Norvex.Engine;

/// <summary>Changes the mesh of the graphic on the same object each time that is rebuilt.</summary>
public abstract class MeshEffect : Behaviour
{
    /// <summary>The graphic that this effect works on.</summary>
    public Graphic? Graphic => SceneObject.Get<Graphic>();

    public abstract void ModifyMesh(Mesh mesh);

    protected override void OnEnable() => Graphic?.AddEffect(this);

    protected override void OnDisable() => Graphic?.RemoveEffect(this);
}
