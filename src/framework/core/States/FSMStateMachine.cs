namespace Norvex;

/// <summary>Holds an entity's current state, and a global one that runs beside it.</summary>
public class FSMStateMachine<T>(T entity)
{
    private T m_Entity = entity;

    public FSMState<T>? currentState { get; private set; }

    public FSMState<T>? previousState { get; private set; }

    public FSMState<T>? globalState { get; private set; }

    public FSMStateFactory<T>? stateFactory { get; set; }

    /// <summary>While false, <see cref="UpdateState"/> does nothing.</summary>
    public bool isRunning { get; set; } = true;

    /// <summary>Readies the machine for another entity. The states are dropped without being exited.</summary>
    public void ResetStateMachine(T entity, FSMStateFactory<T>? factory)
    {
        m_Entity = entity;
        stateFactory = factory;
        currentState = previousState = globalState = null;
    }

    public void SetCurrentState(FSMState<T>? state)
    {
        if (state == currentState)
        {
            Log.i("Change To SameState!");
            return;
        }

        currentState?.Exit(m_Entity);
        previousState = currentState ?? previousState;
        currentState = state;
        state?.Enter(m_Entity);
        OnCurrentStateChange();
        OnPreviousStateChange();
    }

    /// <summary>Replaces the global state; the same one is exited and entered again.</summary>
    public void SetGlobalState(FSMState<T>? state)
    {
        globalState?.Exit(m_Entity);
        globalState = state;
        state?.Enter(m_Entity);
        OnGlobalStateChange();
    }

    public void RevertToPreviousState() => SetCurrentState(previousState);

    public void SetCurrentStateByID<K>(K key, bool forceCreate = false)
        where K : IConvertible
    {
        if (stateFactory?.GetState(key, forceCreate) is { } state)
        {
            SetCurrentState(state);
        }
        else
        {
            Log.w("Not Find State By ID:" + key);
        }
    }

    public void SetGlobalStateByID<K>(K key, bool forceCreate = false)
        where K : IConvertible
    {
        if (stateFactory?.GetState(key, forceCreate) is { } state)
        {
            SetGlobalState(state);
        }
    }

    /// <summary>Ticks the global state and then the current one.</summary>
    public void UpdateState(float dt)
    {
        if (isRunning)
        {
            globalState?.Execute(m_Entity, dt);
            currentState?.Execute(m_Entity, dt);
        }
    }

    /// <summary>For a derived machine to route messages; this one doesn't hand them to its states.</summary>
    public virtual void SendMsg(int key, params object[] args) { }

    protected virtual void OnGlobalStateChange() { }

    protected virtual void OnCurrentStateChange() { }

    protected virtual void OnPreviousStateChange() { }
}
