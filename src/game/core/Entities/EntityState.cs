/*
 * Listeners go through one pooled helper, taken at the first RegisterEvent and handed back by
 * Exit. A subclass that overrides Exit must call the base, or the helper is not returned.
 */
namespace Plumbrix.Game;

/// <summary>A state of an entity; the events it listens to are dropped when it is left.</summary>
public class EntityState<T>(EntityFSMCompo owner) : FSMState<T>
{
    protected readonly EntityFSMCompo m_Owner = owner;

    private EventRegisterHelper? m_EventRegisterHelper;

    public override void Exit(T entity) => UnRegisterAllEvent();

    public void RegisterEvent<K>(K key, OnEvent listener)
        where K : IConvertible
    {
        m_EventRegisterHelper ??= ObjectPool<EventRegisterHelper>.S.Allocate();
        m_EventRegisterHelper.eventSystem = EventSystem.S;
        m_EventRegisterHelper.Register(key, listener);
    }

    public void SendEvent<K>(K key, params object?[] args)
        where K : IConvertible => EventSystem.S.Send(key, args);

    public void UnRegisterAllEvent()
    {
        ObjectPool<EventRegisterHelper>.S.Recycle(m_EventRegisterHelper);
        // Forgetting the helper makes the next RegisterEvent allocate again, not write to one the
        // pool may have lent elsewhere.
        m_EventRegisterHelper = null;
    }
}
