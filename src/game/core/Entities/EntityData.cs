namespace Plumbrix.Game;

/// <summary>Base of the plain data that belongs to an entity.</summary>
public class EntityData(EntityBase owner)
{
    protected readonly EntityBase m_Owner = owner;
}
