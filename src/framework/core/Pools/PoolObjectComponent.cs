namespace Norvex;

/// <summary>A behaviour on a pooled instance that is told when the pool takes the instance back.</summary>
public class PoolObjectComponent : Behaviour
{
    public virtual void OnReset2Cache() { }
}
