namespace Norvex.Engine;

/// <summary>What moves a body.</summary>
public enum BodyKind
{
    /// <summary>Gravity, forces and contacts.</summary>
    Dynamic,

    /// <summary>Only its transform and the velocity it is given.</summary>
    Kinematic,

    /// <summary>Nothing: a wall.</summary>
    Fixed,
}

/// <summary>
/// Puts its node, in the shape of the node's colliders, into the physics world while it is enabled.
/// Any value may be written at any time, the transform too; the world takes it up before its next step.
/// </summary>
public sealed partial class PhysicsBody : Behaviour
{
    private Vector2 m_Force;
    private Vector2? m_GivenVelocity;

    [Authored] public BodyKind Kind { get; set => Change(ref field, value); }

    /// <summary>In kilograms, whatever the size of the colliders.</summary>
    [Authored] public float Mass { get; set => Change(ref field, MathF.Max(value, 0.0001f)); } = 1f;

    [Authored] public float LinearDamping { get; set => Change(ref field, value); }

    [Authored] public float AngularDamping { get; set => Change(ref field, value); }

    /// <summary>In metres a second. It is zero again whenever the body has been disabled.</summary>
    public Vector2 Velocity
    {
        get => m_GivenVelocity ?? (IsSimulated ? m_Body!.LinearVelocity.FromWorld() : Vector2.Zero);
        set => m_GivenVelocity = value;
    }

    /// <summary>Whether it has come to rest, and so costs no work until something disturbs it.</summary>
    public bool IsSleeping => IsSimulated && !m_Body!.Awake;

    /// <summary>Pushes with that many newtons for the length of the next step.</summary>
    public void AddForce(Vector2 force) => m_Force += force;

    /// <summary>Pushes during the next step, with an amount of the given kind.</summary>
    public void AddForce(Vector2 amount, PushKind kind) =>
        AddForce(kind == PushKind.Impulse ? amount / Time.FixedStep : amount);

    internal void MarkChanged() => m_IsChanged = true;

    protected override void OnEnable() => Stage.System<PhysicsWorld>().Enlist(this);

    protected override void OnDisable()
    {
        m_MustLeave = true;
        m_Force = Vector2.Zero;
        m_GivenVelocity = null;
    }

    private void Change<T>(ref T current, T value)
    {
        m_IsChanged |= !EqualityComparer<T>.Default.Equals(current, value);
        current = value;
    }
}
