namespace Norvex;

/// <summary>One state of an entity of type <typeparamref name="T"/>.</summary>
public class FSMState<T>
{
    public virtual string stateName => GetType().Name;

    public virtual void Enter(T entity) { }

    public virtual void Execute(T entity, float dt) { }

    public virtual void Exit(T entity) { }

    public virtual void OnMsg(T entity, int key, params object[] args) { }
}

/// <summary>A way from one named state to another.</summary>
public record FSMStateTransition<T>(string sourceStateName, string targetStateName);
