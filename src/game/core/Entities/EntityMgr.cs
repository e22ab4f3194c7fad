namespace Plumbrix.Game;

/// <summary>Gives entities their ids and ticks them in the order of creation.</summary>
public sealed class EntityMgr : TSingleton<EntityMgr>
{
    private readonly List<EntityBase> _entities = [];
    private int _nCounter;
    private int m_NextToTick;

    public void RegisterEntity(EntityBase entity)
    {
        entity.EntityID = _nCounter++;
        _entities.Add(entity);
    }

    public void UnRegisterEntity(EntityBase entity)
    {
        var index = _entities.IndexOf(entity);
        if (index >= 0)
        {
            _entities.RemoveAt(index);

            // The entity that moves up into the gap must not miss its tick.
            if (index < m_NextToTick)
            {
                m_NextToTick--;
            }
        }

        entity.Dispose();
    }

    public void Tick(float dt)
    {
        m_NextToTick = 0;
        while (m_NextToTick < _entities.Count)
        {
            _entities[m_NextToTick++].Tick(dt);
        }
    }
}
