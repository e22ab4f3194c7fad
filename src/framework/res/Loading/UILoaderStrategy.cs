/*
 * Queues a bundle's assets on the loader that has just loaded it, so the same run loads them too.
 */
namespace Norvex;

/// <summary>Has a loader bring in every asset of each bundle that it loads.</summary>
public sealed class UILoaderStrategy : AbstractResLoaderStrategy
{
    public static UILoaderStrategy S { get; } = new();

    public override void OnSyncLoadFinish(IResLoader loader, AssetBundleRes res) => QueueAssets(loader, res);

    public override void OnAsyncLoadFinish(IResLoader loader, AssetBundleRes res) => QueueAssets(loader, res);

    private static void QueueAssets(IResLoader loader, AssetBundleRes res)
    {
        // Each name goes to the front, so reversing keeps the bundle's order: b, then a, queues a,
        // b.
        foreach (string path in res.assetBundle?.AssetNames.Reverse() ?? [])
        {
            loader.Add2Load(PathHelper.FullAssetPath2Name(path), null, lastOrder: false);
        }
    }
}
