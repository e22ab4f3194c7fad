namespace Norvex;

// The physics helpers reach the object and its active descendants.
public static partial class CustomExtensions
{
    /// <summary>Takes the bodies out of the reach of forces, or puts back those not tagged "StayKinematic".</summary>
    public static void SetRigidBodiesKinematic(this SceneObject obj, bool state) => obj.ForEachBody(body =>
        body.Kind = state || body.SceneObject.Tag == "StayKinematic" ? BodyKind.Kinematic : BodyKind.Dynamic);

    public static void SetColliderEnable(this SceneObject obj, bool state) =>
        obj.GetAllInChildren<Collider>().ForEach(collider => collider.Enabled = state);

    public static void AddRigidBodiesForce(this SceneObject obj, Vector2 force, PushKind mode = PushKind.Force) =>
        obj.ForEachBody(body => body.AddForce(force, mode));

    public static void SetRigidBodiesDrag(this SceneObject obj, float dragVal) =>
        obj.ForEachBody(body => body.LinearDamping = dragVal);

    public static void SetRigidBodiesAngularDrag(this SceneObject obj, float dragVal) =>
        obj.ForEachBody(body => body.AngularDamping = dragVal);

    /// <summary>Freezes the animator at a share of a state's clip. Animators have the one layer, 0.</summary>
    public static void SampleAnim(this Animator animator, string stateName, float normalizedTime, int layer = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(layer, 0);
        animator.Speed = 0;
        animator.Play(stateName, normalizedTime);
    }

    /// <summary>Plays the state's clip from its start, at normal speed.</summary>
    public static void PlayAnim(this Animator anim, string stateName)
    {
        anim.Speed = 1;
        anim.Play(stateName);
    }

    private static void ForEachBody(this SceneObject obj, Action<PhysicsBody> change) =>
        obj.GetAllInChildren<PhysicsBody>().ForEach(change);
}
