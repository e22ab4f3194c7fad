using System.Collections;

namespace Norvex;

/// <summary>A bundle file: the downloaded copy when there is one, else the packaged one.</summary>
public sealed class AssetBundleRes : AbstractRes
{
    private static int s_ActiveCount;

    private bool m_UnloadFlag = true;
    private string[]? m_DependResList;
    private LoadRequest<AssetBundle>? m_AssetBundleCreateRequest;

    /// <summary>How many bundles are loaded.</summary>
    public static int activeCount => s_ActiveCount;

    public AssetBundle? assetBundle
    {
        get => asset as AssetBundle;
        set => asset = value;
    }

    public static AssetBundleRes Allocate(string name)
    {
        var res = Allocate<AssetBundleRes>(name);
        res.m_DependResList = AssetDataTable.S.GetAllDependenciesByUrl(name);
        return res;
    }

    public override void AcceptLoaderStrategySync(IResLoader loader, IResLoaderStrategy strategy) =>
        strategy.OnSyncLoadFinish(loader, this);

    public override void AcceptLoaderStrategyAsync(IResLoader loader, IResLoaderStrategy strategy) =>
        strategy.OnAsyncLoadFinish(loader, this);

    public override bool LoadSync() =>
        TryBeginLoad()
        && Take(AssetBundle.Load(ProjectPathConfig.AssetBundleName2Url(name)), "Failed Load AssetBundle:" + name);

    public override void LoadAsync()
    {
        if (TryBeginLoad())
        {
            ResMgr.S.PostStepTask(this);
        }
    }

    public override string[]? GetDependResList() => m_DependResList;

    public override bool UnloadImage(bool flag)
    {
        if (assetBundle is not null)
        {
            m_UnloadFlag = flag;
        }

        return true;
    }

    public override void Recycle2Cache() => ObjectPool<AssetBundleRes>.S.Recycle(this);

    public override void OnCacheReset()
    {
        base.OnCacheReset();
        m_DependResList = null;
        m_UnloadFlag = true;
    }

    protected override IEnumerable LoadSteps()
    {
        var request = m_AssetBundleCreateRequest = AssetBundle.LoadAsync(ProjectPathConfig.AssetBundleName2Url(name));
        yield return request.Completion;
        m_AssetBundleCreateRequest = null;
        Take(request.Result, "AssetBundleCreateRequest Not Done! Path:" + name);
    }

    protected override float CalculateProgress() => m_AssetBundleCreateRequest?.Progress ?? 0;

    protected override void OnReleaseRes()
    {
        if (assetBundle is { } bundle)
        {
            bundle.Unload(m_UnloadFlag);
            asset = null;
            s_ActiveCount--;
        }
    }

    // A damaged download would otherwise hide the packaged bundle for good, and with it perhaps the whole game.
    private AssetBundle? LoadPackagedInstead()
    {
        if (!PathHelper.StaysInsideFolder(name) || !File.Exists(ProjectPathConfig.AssetBundleName2ExterUrl(name)))
        {
            return null;
        }

        Log.e("The downloaded bundle {0} cannot be read; trying the packaged one.", name);
        return AssetBundle.Load(ProjectPathConfig.absExportRootFolder + name);
    }

    private bool Take(AssetBundle? bundle, string error)
    {
        bundle ??= LoadPackagedInstead();
        m_UnloadFlag = true;
        s_ActiveCount += bundle is null ? 0 : 1;
        return EndLoad(bundle, error);
    }
}
