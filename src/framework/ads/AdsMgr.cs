/*
 * Builds the ad system in two stages and then answers look-ups by name. Init restores the no-ads
 * mode and registers the adapters; InitAllAdData applies the remote limits, passes over the
 * adapters and fills the interface and placement maps. It does not call Init itself, so Init must
 * run first for the adapters to be there. A request then goes from a placement to its row, and
 * from the interface name in that row to the shared interface.
 */
namespace Norvex;

/// <summary>Owns the ad system: the adapters, the units' handlers, the interfaces and the placements.</summary>
public sealed partial class AdsMgr : TSingleton<AdsMgr>
{
    private const string KEY_NO_ADS = "key_noads";

    private readonly Dictionary<string, AdInterface> m_AdInterfaceMap = [];
    private readonly Dictionary<string, AdPlacement> m_AdPlacementMap = [];
    private bool m_IsNoAds;
    private bool m_IsInit;
    private bool m_IsDataInit;
    private bool m_IsAdPause;

    /// <summary>Set once the show flow has started a full-screen ad.</summary>
    public bool IsAdPause
    {
        get => m_IsAdPause;
        set => m_IsAdPause = value;
    }

    /// <summary>While on, only forced requests show an ad. It survives restarts.</summary>
    public bool isNoAdsMode
    {
        get => m_IsNoAds;
        set
        {
            if (value == m_IsNoAds)
            {
                return;
            }

            // Set before the hiding and the event, so that whoever reacts to them reads the new
            // mode. Switching the mode off only stores it and sends the event; no hidden ad is
            // shown again here.
            m_IsNoAds = value;
            StoredSettings.SetInt(KEY_NO_ADS, value ? 1 : 0);
            if (value)
            {
                HideAllAd();
            }

            EventSystem.S.Send(SDKEventID.OnNoAdModeChange);
        }
    }

    /// <summary>Registers the adapters, once.</summary>
    public void Init()
    {
        if (m_IsInit)
        {
            return;
        }

        m_IsInit = true;
        // Writes the field and not the property, so restoring the mode neither hides ads nor sends
        // the change event.
        m_IsNoAds = StoredSettings.GetInt(KEY_NO_ADS, 0) > 0;
        InitSupportedAdapter(SDKConfig.S);
        Log.i("Init[AdsMgr]");
    }

    /// <summary>Builds the interfaces, handlers and placements, once. The tables must have been read.</summary>
    public void InitAllAdData()
    {
        if (m_IsDataInit)
        {
            return;
        }

        m_IsDataInit = true;
        // The limits come first so that they hold for whatever the later steps set up, and the
        // interfaces are in their map before the placements are checked.
        InitRemoteConfig();
        InitAdapterData();
        InitAdInterfaceMap();
        InitAdPlacementMap();
    }

    /// <summary>Takes in changed caps and new units. No handler, interface or placement is ever removed.</summary>
    public void ReInitAllAdData()
    {
        // Only interfaces already in the map refresh their handler lists. A new interface name or
        // placement in the tables is not picked up, because the maps are not built again.
        InitRemoteConfig();
        foreach (AdInterface adInterface in m_AdInterfaceMap.Values)
        {
            adInterface.InitAdHandlerList();
        }
    }

    /// <summary>Starts loading every full-screen and mix interface.</summary>
    public void PreloadAllAd()
    {
        foreach (AdFullScreenInterface adInterface in m_AdInterfaceMap.Values.OfType<AdFullScreenInterface>())
        {
            adInterface.PreLoadAd();
        }
    }

    /// <summary>
    /// Selects by type number where PreloadAllAd selects by class, so this can also load banners or
    /// splash ads.
    /// </summary>
    public void PreloadAdByType(int adType)
    {
        foreach (AdInterface adInterface in m_AdInterfaceMap.Values.Where(each => each.adType == adType))
        {
            adInterface.PreLoadAd();
        }
    }

    /// <summary>
    /// Null for an unknown name. A null name is turned into an empty one because the dictionary
    /// would throw on a null key.
    /// </summary>
    public AdInterface? GetAdInterface(string? interfaceName) => m_AdInterfaceMap.GetValueOrDefault(interfaceName ?? "");

    /// <inheritdoc cref="GetAdInterface"/>
    public AdInterface? GetInterfaceByName(string? interfaceName) => GetAdInterface(interfaceName);

    public AdPlacement? GetAdPlacement(string? adName) => m_AdPlacementMap.GetValueOrDefault(adName ?? "");

    /// <summary>The placement's first interface for index 0 and its second for any other; null, logged, for none.</summary>
    public AdInterface? GetAdInterfaceByPlacementID(string placementID, int index)
    {
        if (GetAdPlacement(placementID)?.data is not { } row)
        {
            Log.e("Not Find Placement:" + placementID);
            return null;
        }

        // The first interface must be named even when the second is asked for. An empty second
        // name passes this check and ends in the warning below.
        if (row.adInterface0.Length == 0)
        {
            Log.e("Invalid AdInterface For Ad:" + placementID);
            return null;
        }

        AdInterface? adInterface = GetAdInterface(index == 0 ? row.adInterface0 : row.adInterface1);
        if (adInterface is null)
        {
            Log.w("Not Find AdInterface For Ad:" + placementID);
        }

        return adInterface;
    }

    /// <summary>
    /// These limits are static and so shared by all interfaces. The fallback is the present value
    /// and not a default, so after a repeated call a key without a usable value keeps what was set
    /// before.
    /// </summary>
    private static void InitRemoteConfig()
    {
        AdInterface.MAX_LOADING_AD_COUNT = Above(0, "ad_max_loading_count") ?? AdInterface.MAX_LOADING_AD_COUNT;
        AdInterface.MAX_LOADED_AD_COUNT = Above(0, "ad_max_loaded_count") ?? AdInterface.MAX_LOADED_AD_COUNT;
        if (TDRemoteConfigTable.QueryFloat("ad_fullscreen_load_offset") is var offset and > 1)
        {
            AdInterface.FULLSCREEN_AD_LOAD_OFFSET = offset;
        }

        AdInterface.AD_FAILED_WAIT_DURATION = Above(1, "ad_failed_wait_duration") ?? AdInterface.AD_FAILED_WAIT_DURATION;
        AdInterface.AD_FAILED_ADD_OFFSET = Above(1, "ad_failed_wait_add_offset") ?? AdInterface.AD_FAILED_ADD_OFFSET;

        // The limit itself is refused: with a limit of 1, a value of 1 becomes null and 2 is
        // taken.
        static int? Above(int limit, string key) =>
            TDRemoteConfigTable.QueryInt(key) is var value && value > limit ? value : null;
    }

    /// <summary>
    /// Null for NativeAD and for numbers that AdType does not list, such as 6; InitAdInterfaceMap
    /// reports these and goes on.
    /// </summary>
    private static AdInterface? CreateAdInterface(int adType) => adType switch
    {
        AdType.Banner => new AdBannerInterface(),
        AdType.Interstitial or AdType.RewardedVideo or AdType.AppWall => new AdFullScreenInterface(),
        AdType.SplashAD => new AdInterface(),
        AdType.MixView or AdType.MixFullScreen => new AdMixAdInterface(),
        _ => null,
    };

    /// <summary>
    /// The first row of a name settles the type of its interface, and later rows of that name are
    /// skipped whatever type they carry. A type without an interface leaves no entry, so each
    /// further row of that name is tried, and reported, again.
    /// </summary>
    private void InitAdInterfaceMap()
    {
        foreach (TDAdConfig row in TDAdConfigTable.dataList)
        {
            // An interface takes all the rows of its name at once.
            if (m_AdInterfaceMap.ContainsKey(row.adInterface))
            {
                continue;
            }

            if (CreateAdInterface(row.adType) is { } adInterface)
            {
                adInterface.InitAdInterface(row.adInterface, row.adType);
                m_AdInterfaceMap.Add(row.adInterface, adInterface);
            }
            else
            {
                DataAnalysisMgr.S.CustomEventWithAppsflyer("InterfaceInitFailed", row.adType.ToString());
            }
        }
    }

    private void InitAdPlacementMap()
    {
        foreach (TDAdPlacement row in TDAdPlacementTable.dataList)
        {
            var placement = new AdPlacement(row);
            // Placement ids must be unique, since Add throws on a repeat, whereas repeated
            // interface names are expected and skipped.
            m_AdPlacementMap.Add(row.id, placement);
            placement.CheckAdInterfaceValid();
        }
    }
}
