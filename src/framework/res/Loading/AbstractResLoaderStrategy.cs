/*
 * Gives each loader callback an empty body, so a strategy overrides just the cases it needs. The
 * overloads do not forward to one another.
 */
namespace Norvex;

/// <summary>A strategy that does nothing but what is overridden.</summary>
public abstract class AbstractResLoaderStrategy : IResLoaderStrategy
{
    /// <summary>
    /// ResLoader calls this even when some loads failed, and before its completion listener in an
    /// asynchronous run.
    /// </summary>
    public virtual void OnAllTaskFinish(IResLoader loader)
    {
    }

    public virtual void OnSyncLoadFinish(IResLoader loader, IRes res)
    {
    }

    public virtual void OnSyncLoadFinish(IResLoader loader, AssetBundleRes res)
    {
    }

    public virtual void OnSyncLoadFinish(IResLoader loader, AssetRes res)
    {
    }

    public virtual void OnSyncLoadFinish(IResLoader loader, InternalRes res)
    {
    }

    /// <summary>
    /// ResLoader hands over asynchronous results without checking for success.
    /// </summary>
    public virtual void OnAsyncLoadFinish(IResLoader loader, IRes res)
    {
    }

    public virtual void OnAsyncLoadFinish(IResLoader loader, AssetBundleRes res)
    {
    }

    public virtual void OnAsyncLoadFinish(IResLoader loader, AssetRes res)
    {
    }

    public virtual void OnAsyncLoadFinish(IResLoader loader, InternalRes res)
    {
    }
}

/// <summary>The strategy of a loader that was given none.</summary>
public sealed class DefaultLoaderStrategy : AbstractResLoaderStrategy;
