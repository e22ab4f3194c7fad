/*
 * Holds the owning entity and gives subclasses empty hooks to override; an InitComponent override
 * must call base to set m_Owner.
 */
namespace Plumbrix.Game;

/// <summary>One aspect of an entity.</summary>
public class BaseComponent
{
    protected EntityBase? m_Owner;

    public virtual void InitComponent(EntityBase owner) => m_Owner = owner;

    public virtual void Start()
    {
    }

    public virtual void Tick(float dt)
    {
    }

    public virtual void OnDestory()
    {
    }

    public virtual void OnDrawGizmos()
    {
    }
}
