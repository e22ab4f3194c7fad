namespace Norvex;

public sealed partial class AdsMgr
{
    /// <summary>Shows a placement's banner. The offsets, in dp, count only for a custom position.</summary>
    public void ShowBannerAd(string placementID, AdSize? size, AdPosition position, int x, int y, bool force = false)
    {
        if ((force || !m_IsNoAds) && GetAdInterfaceByPlacementID(placementID, 0) is { } banner)
        {
            banner.adSize = size;
            banner.adPosition = position;
            banner.adCustomGrid = (x, y);
            banner.ShowAd("");
        }
    }

    public void SetBannerPosition(string placementID, AdPosition position, int x, int y)
    {
        if (GetAdInterfaceByPlacementID(placementID, 0) is { } banner)
        {
            banner.adPosition = position;
            banner.adCustomGrid = (x, y);
            banner.SyncAdPosition();
        }
    }

    public void HideBannerAd(string placementID) => HideAdById(placementID);

    public void HideAdById(string placementID) => GetAdInterfaceByPlacementID(placementID, 0)?.HideAd();

    public void HideAllAd()
    {
        foreach (AdInterface adInterface in m_AdInterfaceMap.Values)
        {
            adInterface.HideAd();
        }
    }

    /// <summary>Shows a full-screen mix ad if the time gate is open. The gate closes even when no ad is ready.</summary>
    public void ShowMixFullscreenAd(string placementID, bool force = false)
    {
        AdPlacement? placement = GetAdPlacement(placementID);
        if ((m_IsNoAds && !force) || placement?.IsTimeShowAble() == false)
        {
            return;
        }

        placement?.RecordShowTime();
        (GetAdInterfaceByPlacementID(placementID, 0) as AdMixAdInterface)?.ShowAd("");
    }

    /// <summary>Shows the unit that the SDK itself has registered as "splash", whatever the placement.</summary>
    public void ShowSpalshAD(string placementID)
    {
        IMediationSdk sdk = MediationAdsUtils.sdk;
        sdk.Init(SDKConfig.S.adsConfig.mediationAdAdsConfig.appIDAndroid);
        if (sdk.GetConfiguredUnitId("splash") is { Length: > 0 } unitId)
        {
            sdk.CreateSplash(unitId).Show(MediationAdsUtils.splashOrientation);
            DataAnalysisMgr.S.CustomEvent("ShowSplashAD");
        }
    }

    public void ShowTestView() => UIMgr.S.OpenPanel(SDKUI.AdTestPanel);

    /// <summary>Always null: no adapter makes native ads.</summary>
    public INativeAdHandler? GetNativeAdHandler(string id) => null;
}
