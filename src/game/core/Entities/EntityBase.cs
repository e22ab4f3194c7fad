namespace Plumbrix.Game;

/// <summary>A world object made of components; <see cref="EntityMgr"/> ticks it through its life.</summary>
public class EntityBase : DisposableObject
{
    private readonly List<BaseComponent> _components = [];
    private EntityStateEnum _eEntityState = EntityStateEnum.BeforeStart;
    private int _entityId = -1;

    public EntityBase() => EntityMgr.S.RegisterEntity(this);

    public enum EntityStateEnum
    {
        None,
        BeforeStart,
        Active,
        WaitingDestory,
        Destroyed,
    }

    /// <summary>Counts from 0 in the order of creation.</summary>
    public int EntityID { get => _entityId; internal set => _entityId = value; }

    /// <summary>Marks the entity; it is torn down at its next tick.</summary>
    public static void DestorySelf(EntityBase? entity) => entity?.OnDesotrySelf();

    public virtual void OnDesotrySelf() => _eEntityState = EntityStateEnum.WaitingDestory;

    public virtual T AddComponent<T>(T component)
        where T : BaseComponent
    {
        component.InitComponent(this);
        _components.Add(component);
        return component;
    }

    public virtual void Start()
    {
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].Start();
        }
    }

    public virtual void Tick(float dt)
    {
        switch (_eEntityState)
        {
            case EntityStateEnum.BeforeStart:
                // Set first, so that an entity destroyed while it starts stays marked.
                _eEntityState = EntityStateEnum.Active;
                Start();
                break;
            case EntityStateEnum.Active:
                for (var i = 0; i < _components.Count; i++)
                {
                    _components[i].Tick(dt);
                }

                break;
            case EntityStateEnum.WaitingDestory:
                _eEntityState = EntityStateEnum.Destroyed;
                _components.ForEach(component => component.OnDestory());
                EntityMgr.S.UnRegisterEntity(this);
                break;
        }
    }

    protected override void DisposeGC() => _components.Clear();
}
