using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Norvex.Engine;

/// <summary>A shape of the <see cref="PhysicsBody"/> on its node. It follows the node's scale.</summary>
public abstract class Collider : Behaviour
{
    [Authored] public Vector2 Offset { get; set => Change(ref field, value); }

    /// <summary>A trigger stops nothing and makes no contacts; it only reports overlaps.</summary>
    [Authored] public bool IsTrigger { get; set => Change(ref field, value); }

    [Authored] public float Friction { get; set => Change(ref field, value); } = 0.2f;

    /// <summary>The share of its speed that a body keeps when it rebounds.</summary>
    [Authored] public float Bounce { get; set => Change(ref field, value); }

    // The behaviours of its node that hear of its contacts, in their order. A pile reports every touch on every step.
    private Behaviour[] m_Listeners = [];
    private int m_ListenersSeen = -1;

    /// <summary>The body it was last simulated with.</summary>
    internal PhysicsBody? Body { get; private set; }

    /// <summary>Those of its node's behaviours that listen for contacts or overlaps, enabled or not.</summary>
    internal Behaviour[] Listeners
    {
        get
        {
            if (m_ListenersSeen != SceneObject.BehaviourChanges)
            {
                m_Listeners = [.. SceneObject.Behaviours.Where(static behaviour => behaviour is IContactListener or IOverlapListener)];
                m_ListenersSeen = SceneObject.BehaviourChanges;
            }

            return m_Listeners;
        }
    }

    internal abstract bool Contains(Vector2 localPoint);

    internal abstract float Area(Vector2 scale);

    internal Fixture CreateFixture(PhysicsBody body, Vector2 scale, float density)
    {
        Body = body;
        return new Fixture(CreateShape(scale, density))
        {
            Tag = this,
            IsSensor = IsTrigger,
            Friction = Friction,
            Restitution = Bounce,
        };
    }

    protected override void OnEnable() => Get<PhysicsBody>()?.MarkChanged();

    protected override void OnDisable() => Body?.MarkChanged();

    private protected abstract Shape CreateShape(Vector2 scale, float density);

    private protected void Change<T>(ref T current, T value)
        where T : IEquatable<T>
    {
        if (!current.Equals(value))
        {
            current = value;
            Body?.MarkChanged();
        }
    }
}
