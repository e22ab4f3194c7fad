using System.Collections;

namespace Norvex;

/// <summary>An asset inside a bundle, which is its one dependency.</summary>
public class AssetRes : BaseRes
{
    private string[]? m_AssetBundleArray;
    private LoadRequest<object>? m_AssetBundleRequest;

    public string? assetBundleName => m_AssetBundleArray?[0];

    public static AssetRes Allocate(string name)
    {
        var res = Allocate<AssetRes>(name);
        res.InitAssetBundleName();
        return res;
    }

    public override void AcceptLoaderStrategySync(IResLoader loader, IResLoaderStrategy strategy) =>
        strategy.OnSyncLoadFinish(loader, this);

    public override void AcceptLoaderStrategyAsync(IResLoader loader, IResLoaderStrategy strategy) =>
        strategy.OnAsyncLoadFinish(loader, this);

    public override bool LoadSync()
    {
        if (!CheckLoadAble() || FindBundle() is not { } bundle)
        {
            return false;
        }

        resState = eResState.kLoading;
        HoldDependRes();
        object? loaded = bundle.LoadAsset(name);
        UnHoldDependRes();
        return EndLoad(loaded, "Failed Load Asset:" + name);
    }

    public override void LoadAsync()
    {
        if (assetBundleName is not null && TryBeginLoad())
        {
            ResMgr.S.PostStepTask(this);
        }
    }

    public override string[]? GetDependResList() => m_AssetBundleArray;

    public override void Recycle2Cache() => ObjectPool<AssetRes>.S.Recycle(this);

    public override void OnCacheReset() => m_AssetBundleArray = null;

    protected void InitAssetBundleName() =>
        m_AssetBundleArray = AssetDataTable.S.FindBundleOf(name) is { } bundle ? [bundle] : null;

    /// <summary>The asset's bundle, when that is loaded.</summary>
    protected AssetBundle? FindBundle()
    {
        var bundle = ResMgr.S.GetAsset<AssetBundle>(assetBundleName);
        if (bundle is null && assetBundleName is not null)
        {
            Log.e("Failed to Load Asset, Not Find AssetBundleImage:" + assetBundleName);
        }

        return bundle;
    }

    protected override IEnumerable LoadSteps()
    {
        if (FindBundle() is not { } bundle)
        {
            OnResLoadFaild();
            yield break;
        }

        HoldDependRes();
        var request = m_AssetBundleRequest = bundle.LoadAssetAsync(name);
        yield return request.Completion;
        m_AssetBundleRequest = null;
        UnHoldDependRes();
        if (refCount <= 0)
        {
            OnResLoadFaild();
        }
        else
        {
            EndLoad(request.Result, "Failed Load Asset:" + name);
        }
    }

    protected override float CalculateProgress() => m_AssetBundleRequest?.Progress ?? 0;
}
