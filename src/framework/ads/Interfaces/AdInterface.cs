namespace Norvex;

/// <summary>A named slot of one ad kind. Callers ask it for an ad, and it chooses among its units.</summary>
public partial class AdInterface
{
    protected readonly List<AdHandler> m_AdHandler = [];
    protected bool m_IsShowing;
    protected bool m_HasReward;
    protected string? m_RewardID;

    private AdEventLogger m_AdLogger = null!;
    private IAdInterfaceEventListener? m_EventListener;
    private bool m_PreAdState;
    private string m_AdInterfaceName = "";
    private int m_AdType;
    private AdSize? m_AdSize;
    private AdPosition m_AdPosition;
    private (int x, int y) m_AdCustomGrid;

    /// <summary>Raised with the new readiness when <see cref="CheckAdState"/> finds that it has changed.</summary>
    public event Action<bool>? On_AdStateUpdateEvent;

    public static int MAX_LOADING_AD_COUNT { get; set; } = 2;

    /// <summary>An interface with this many ads in stock loads no more.</summary>
    public static int MAX_LOADED_AD_COUNT { get; set; } = 12;

    /// <summary>Seconds between two steps of a waterfall.</summary>
    public static float FULLSCREEN_AD_LOAD_OFFSET { get; set; } = 3;

    /// <summary>Seconds that a unit waits after a failed load.</summary>
    public static int AD_FAILED_WAIT_DURATION { get; set; } = 50;

    public static int AD_FAILED_ADD_OFFSET { get; set; } = 5;

    public string adInterfaceName => m_AdInterfaceName;

    public int adType => m_AdType;

    /// <summary>The reward id of the present show.</summary>
    public string? rewardID => m_RewardID;

    public AdSize? adSize
    {
        get => m_AdSize;
        set => m_AdSize = value;
    }

    public AdPosition adPosition
    {
        get => m_AdPosition;
        set => m_AdPosition = value;
    }

    /// <summary>A custom position, or the offset from an anchor, in dp.</summary>
    public (int x, int y) adCustomGrid
    {
        get => m_AdCustomGrid;
        set => m_AdCustomGrid = value;
    }

    public virtual bool isLogEnable => true;

    /// <summary>The one listener.</summary>
    public IAdInterfaceEventListener? adEventListener
    {
        get => m_EventListener;
        set
        {
            m_EventListener = value;
            m_AdLogger.adPlacement = value?.adPlacementID;
        }
    }

    /// <summary>Whether an ad could be shown now. Unlike <see cref="isAdReady"/>, it reports nothing.</summary>
    public bool isAdStateReady => !isHeldByPacing && m_AdHandler.Exists(handler => handler.isAdReady);

    /// <summary>Whether an ad could be shown now. Each answer goes to analytics, unless pacing gave it.</summary>
    public bool isAdReady
    {
        get
        {
            if (isHeldByPacing)
            {
                return false;
            }

            bool ready = isAdStateReady;
            DataAnalysisMgr.S.CustomEventWithAppsflyer(DataAnalysisDefine.AD_GET_STATE_KEY, ready.ToString());
            return ready;
        }
    }

    private bool isHeldByPacing => adType == AdType.Interstitial && !AdsAnalysisMgr.S.IsInterAvailable();

    public void InitAdInterface(string interfaceName, int adType)
    {
        m_AdInterfaceName = interfaceName;
        m_AdType = adType;
        InitInterfaceView();
        m_AdLogger = new AdEventLogger(adType) { adInterface = interfaceName, isEnable = isLogEnable };
        m_AdLogger.LogIPUInit();
        InitAdHandlerList();
    }

    /// <summary>Adds a handler for each unit of this interface that has none yet.</summary>
    public void InitAdHandlerList()
    {
        BeforeAdHandlerInit();
        List<TDAdConfig> rows = TDAdConfigTable.GetAdDataByInterface(adInterfaceName);
        if (rows.Count == 0)
        {
            Log.w("Not Find AdConfig For Interface:" + adInterfaceName);
            return;
        }

        foreach (AdHandler handler in rows.Select(AdsMgr.S.CreateAdHandler).OfType<AdHandler>())
        {
            handler.SetAdInterface(this);
            m_AdHandler.Add(handler);
            ProcessNewAdHandler(handler);
        }

        AfterAdHandlerInit();
        m_AdHandler.Sort(HighestEcpmFirst);
    }

    /// <inheritdoc cref="InitAdHandlerList"/>
    public void RebuildAdHandlerList() => InitAdHandlerList();

    /// <summary>The handlers, the most valuable first.</summary>
    public IReadOnlyList<AdHandler> GetHandlerList() => m_AdHandler;

    public AdHandler? GetAdHandlerByPlatform(string adPlatform) =>
        m_AdHandler.FindLast(handler => handler.adAdapter?.adPlatform == adPlatform);

    public bool CheckIsAdReady(string platform) =>
        m_AdHandler.Exists(handler => handler.isAdReady && handler.adConfig.adPlatform == platform.ToLowerInvariant());

    public void CheckAdState()
    {
        if (isAdStateReady != m_PreAdState)
        {
            m_PreAdState = !m_PreAdState;
            On_AdStateUpdateEvent?.Invoke(m_PreAdState);
        }
    }

    public void SetAdTag(string? tag) => m_AdLogger.adTag = tag;

    public virtual bool ShowAd(string? rewardID) => false;

    public virtual void PreLoadAd()
    {
    }

    public virtual void SyncAdPosition()
    {
    }

    public virtual void HideAd()
    {
    }

    /// <summary>Starts the SDK from its own configuration and shows every handler that is ready.</summary>
    public virtual void ShowSplashAD()
    {
        IMediationSdk sdk = MediationAdsUtils.sdk;
        sdk.Init(sdk.ConfiguredAppId);
        foreach (AdHandler handler in m_AdHandler)
        {
            m_IsShowing |= handler.isAdReady && handler.ShowAd();
        }
    }

    internal static int HighestEcpmFirst(AdHandler first, AdHandler second) => second.ecpm.CompareTo(first.ecpm);

    protected AdHandler? FindBestUnfailedHandler() => m_AdHandler.Find(handler => handler.adState != AdState.Failed);

    protected virtual void InitInterfaceView()
    {
    }

    protected virtual void BeforeAdHandlerInit()
    {
    }

    protected virtual void ProcessNewAdHandler(AdHandler handler)
    {
    }

    protected virtual void AfterAdHandlerInit()
    {
    }
}
