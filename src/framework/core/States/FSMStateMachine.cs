namespace Norvex;

/// <summary>Holds an entity's current state, and a global one that runs beside it.</summary>
public class FSMStateMachine<T>(T entity)
{
    private T m_Entity = entity;
    private FSMState<T>? m_CurrentState;
    private FSMState<T>? m_PreviousState;
    private FSMState<T>? m_GlobalState;
    private FSMStateFactory<T>? m_StateFactory;
    private bool m_IsRunning = true;

    public FSMState<T>? currentState => m_CurrentState;

    public FSMState<T>? previousState => m_PreviousState;

    public FSMState<T>? globalState => m_GlobalState;

    public FSMStateFactory<T>? stateFactory { get => m_StateFactory; set => m_StateFactory = value; }

    /// <summary>While false, <see cref="UpdateState"/> does nothing.</summary>
    public bool isRunning { get => m_IsRunning; set => m_IsRunning = value; }

    /// <summary>Readies the machine for another entity. The states are dropped without being exited.</summary>
    public void ResetStateMachine(T entity, FSMStateFactory<T>? factory)
    {
        m_Entity = entity;
        stateFactory = factory;
        m_CurrentState = m_PreviousState = m_GlobalState = null;
    }

    public void SetCurrentState(FSMState<T>? state)
    {
        if (state == m_CurrentState)
        {
            Log.i("Change To SameState!");
            return;
        }

        m_CurrentState?.Exit(m_Entity);
        m_PreviousState = m_CurrentState ?? m_PreviousState;
        m_CurrentState = state;
        state?.Enter(m_Entity);
        OnCurrentStateChange();
        OnPreviousStateChange();
    }

    /// <summary>Replaces the global state; the same one is exited and entered again.</summary>
    public void SetGlobalState(FSMState<T>? state)
    {
        m_GlobalState?.Exit(m_Entity);
        m_GlobalState = state;
        state?.Enter(m_Entity);
        OnGlobalStateChange();
    }

    public void RevertToPreviousState() => SetCurrentState(m_PreviousState);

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
            m_GlobalState?.Execute(m_Entity, dt);
            m_CurrentState?.Execute(m_Entity, dt);
        }
    }

    /// <summary>For a derived machine to route messages; this one doesn't hand them to its states.</summary>
    public virtual void SendMsg(int key, params object[] args) { }

    protected virtual void OnGlobalStateChange() { }

    protected virtual void OnCurrentStateChange() { }

    protected virtual void OnPreviousStateChange() { }
}
