namespace Norvex;

/// <summary>A component of an <see cref="AbstractActor"/>.</summary>
public interface ICom
{
    /// <summary>The owner, from <see cref="AwakeCom"/> until <see cref="DestroyCom"/>; null outside that time.</summary>
    AbstractActor actor { get; }

    /// <summary>Among plain components, a higher order is updated earlier.</summary>
    int comOrder { get; }

    void AwakeCom(AbstractActor actor);

    void OnComStart();

    void OnComEnable();

    void OnComUpdate(float dt);

    void OnComLateUpdate(float dt);

    void OnComDisable();

    void DestroyCom();
}

/// <summary>Marks a component that a module manager lists by name.</summary>
public interface IModule;
