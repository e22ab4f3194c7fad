namespace Norvex;

/// <summary>What a loader does after each resource it has loaded, by kind, and after the last.</summary>
public interface IResLoaderStrategy
{
    void OnAllTaskFinish(IResLoader loader);

    void OnSyncLoadFinish(IResLoader loader, IRes res);

    void OnSyncLoadFinish(IResLoader loader, AssetBundleRes res);

    void OnSyncLoadFinish(IResLoader loader, AssetRes res);

    void OnSyncLoadFinish(IResLoader loader, InternalRes res);

    void OnAsyncLoadFinish(IResLoader loader, IRes res);

    void OnAsyncLoadFinish(IResLoader loader, AssetBundleRes res);

    void OnAsyncLoadFinish(IResLoader loader, AssetRes res);

    void OnAsyncLoadFinish(IResLoader loader, InternalRes res);
}
