namespace Norvex;

/// <summary>
/// Base of the components that are behaviours on their actor's object, and get their frames from the engine.
/// </summary>
public abstract class AbstractMonoCom : Behaviour, ICom
{
    private AbstractActor m_AbstractActor = null!;

    public AbstractActor actor => m_AbstractActor;

    public virtual int comOrder => ComOrderDefine.DEFAULT;

    public void AwakeCom(AbstractActor actor)
    {
        m_AbstractActor = actor;
        OnActorBind(actor);
        OnComAwake();
    }

    public void DestroyCom()
    {
        OnComDestroy();
        m_AbstractActor = null!;
        Remove();
    }

    public void OnComEnable() { }

    public void OnComDisable() { }

    public void OnComUpdate(float dt) => throw new NotSupportedException("The engine updates this component.");

    public void OnComLateUpdate(float dt) => OnComUpdate(dt);

    public virtual void OnComStart() { }

    protected virtual void OnActorBind(AbstractActor actor) { }

    protected virtual void OnComAwake() { }

    protected virtual void OnComDestroy() { }
}

/// <summary>A behaviour component that is a module.</summary>
public abstract class AbstractMonoModule : AbstractMonoCom, IModule;
