/*
 * Registers the ad adapter and makes the units' handlers through it. Init calls
 * InitSupportedAdapter, which registers the configured mediation adapter and then derives the
 * analytics names from the registered keys. InitAllAdData later has InitAdapterData pass over the
 * same map. CreateAdHandler finds its adapter by the platform name in the unit's row, so
 * registration has to come first.
 */
namespace Norvex;

public sealed partial class AdsMgr
{
    /// <summary>
    /// The bound itself still passes: CreateAdHandler accepts -99999 and refuses -100000.
    /// </summary>
    private const int LOWEST_ECPM = -99999;
    /// <summary>
    /// Has to be lower case, because SwitchSdkName compares it with a name it has already lowered.
    /// </summary>
    private const string VENDOR_NETWORK = "qolvaads";

    private readonly Dictionary<string, IAdAdapter> m_AdAdapterMap = [];
    /// <summary>
    /// A null value records that the adapter made no handler for that unit, so it is not asked
    /// again.
    /// </summary>
    private readonly Dictionary<string, AdHandler?> m_AdHandlerMap = [];
    private readonly Dictionary<string, string> m_AfPlatformName = [];

    /// <summary>How many adapters are registered.</summary>
    public int platformCount => m_AdAdapterMap.Count;

    public IAdAdapter? GetAdAdapter(string platformName) => m_AdAdapterMap.GetValueOrDefault(platformName);

    /// <summary>The name by which analytics knows a registered platform; empty for any other.</summary>
    public string GetAfPlatformName(string key) => m_AfPlatformName.GetValueOrDefault(key, "");

    /// <summary>Turns a network's name into the one that analytics uses.</summary>
    public string SwitchSdkName(string name) => name.ToLowerInvariant() switch
    {
        "facebook" => "fb",
        VENDOR_NETWORK => "trisk",
        var other => other,
    };

    /// <summary>Makes a unit's handler; null for a unit that is switched off, has no adapter or was seen before.</summary>
    public AdHandler? CreateAdHandler(TDAdConfig data)
    {
        // Rows that agree in platform, type and unit ID count as one unit, even if their id or
        // ecpm differ; only the first gets a handler.
        string key = $"{data.adPlatform}_{data.adType}_{data.unitID}";
        if (data.unitID.Length == 0 || data.ecpm < LOWEST_ECPM || m_AdHandlerMap.ContainsKey(key))
        {
            return null;
        }

        if (GetAdAdapter(data.adPlatform) is not { } adapter)
        {
            Log.e("Not Find AdAdapter For Ad:" + data.id);
            return null;
        }

        AdHandler? handler = data.adType switch
        {
            AdType.Banner => adapter.CreateBannerHandler(),
            AdType.Interstitial => adapter.CreateInterstitialHandler(),
            AdType.RewardedVideo => adapter.CreateRewardVideoHandler(),
            AdType.NativeAD => adapter.CreateNativeAdHandler(),
            AdType.SplashAD => adapter.CreateSplashAdHandler(),
            AdType.AppWall => adapter.CreateAppWallHandler(),
            AdType.MixView => adapter.CreateMixViewHandler(),
            AdType.MixFullScreen => adapter.CreateMixFullScreenHandler(),
            _ => null,
        };
        handler?.SetAdConfig(data);
        handler?.BindAdapter(adapter);
        // Entered even when null. A missing adapter returned earlier without an entry, so that
        // unit can be tried again once its adapter is registered.
        m_AdHandlerMap.Add(key, handler);
        Log.i("AD-Init Handle:" + data.id);
        return handler;
    }

    /// <summary>Starts and registers the adapter that a block names. True once an adapter was made.</summary>
    public bool RegisterAdapter(SDKConfig sdkConfig, SDKAdapterConfig adapterConfig)
    {
        if (!adapterConfig.isEnable)
        {
            return false;
        }

        string className = adapterConfig.adapterClassName;
        object? made = SDKAdapterRegistry.Create(className);
        if (made is null)
        {
            Log.w("Not Support Ads:" + className);
            return false;
        }

        if (made is not IAdAdapter adapter)
        {
            Log.e("AdAdapter Create Failed:" + className);
            return false;
        }

        // Read before the adapter is added, so that numbering starts at 0.
        int index = platformCount;
        // Initialising comes first, and only an adapter that reports success is added. A second
        // adapter with the same platform name is initialised too, but TryAdd turns it away and its
        // index is not set.
        if (adapter.InitWithConfig(sdkConfig, adapterConfig) && m_AdAdapterMap.TryAdd(adapter.adPlatform ?? "", adapter))
        {
            adapter.platformIndex = index;
            Log.i("Success Register AdAdapter:" + adapter.adPlatform);
        }
        else
        {
            Log.w("Failed Register AdAdapter:" + adapter.adPlatform);
        }

        return true;
    }

    private void InitSupportedAdapter(SDKConfig config)
    {
        if (!config.adsConfig.isEnable)
        {
            Log.w("Ads System Is Not Enable.");
            return;
        }

        RegisterAdapter(config, config.adsConfig.mediationAdAdsConfig);
        // Has to follow the registration, since the names are built from the keys of the adapter
        // map.
        InitAfPlatformName();
    }

    private void InitAfPlatformName()
    {
        foreach (string key in m_AdAdapterMap.Keys)
        {
            m_AfPlatformName[key] = SwitchSdkName(key);
        }
    }

    private void InitAdapterData()
    {
        foreach (IAdAdapter adapter in m_AdAdapterMap.Values)
        {
            adapter.InitWithData();
        }
    }
}
