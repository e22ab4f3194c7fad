namespace Plumbrix.Game;

/// <summary>Gives entities their ids and ticks them in the order of creation.</summary>
public sealed class EntityMgr : TSingleton<EntityMgr>
{
    private readonly List<EntityBase> _entities = [];
    private int _nCounter;
    private int _nextToTick;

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
            if (index < _nextToTick)
            {
                _nextToTick--;
            }
        }

        entity.Dispose();
    }

    public void Tick(float dt)
    {
        _nextToTick = 0;
        while (_nextToTick < _entities.Count)
        {
            _entities[_nextToTick++].Tick(dt);
        }
    }
}
