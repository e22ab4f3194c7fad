namespace Norvex.Engine;

/// <summary>Lets a scene choose its gravity.</summary>
public sealed partial class PhysicsSettings : Behaviour
{
    [Authored] private Vector2 m_Gravity = new(0f, -9.81f);

    protected override void OnCreate() => Stage.System<PhysicsWorld>().Gravity = m_Gravity;
}
