using System.Globalization;

namespace Norvex;

/// <summary>One ad unit: its load state, the wait after a failure, and its reports of each step.</summary>
public partial class AdHandler
{
    private const float ECPM_SHOWS = 1000f;

    protected AdState m_AdState;
    protected AdInterface m_AdInterface = null!;

    private readonly TimerSlot m_ResetTimer = new();
    private readonly Dictionary<string, string> m_AfDataDic = [];
    private int m_FailedWaitDuration = 10;
    private PlatformAdHandlerState? m_PlatformAdHandlerState;
    private TDAdConfig m_Config = null!;
    private IAdAdapter? m_Adapter;

    public AdState adState => m_AdState;

    public TDAdConfig adConfig
    {
        get => m_Config;
        set => m_Config = value;
    }

    public IAdAdapter? adAdapter => m_Adapter;

    /// <summary>The value by which the handlers of an interface are ranked.</summary>
    public int ecpm => adConfig.ecpm + (adAdapter?.adPlatformScore ?? 0);

    /// <summary>False for a while after a serious failure of any unit of this platform and kind.</summary>
    public bool isAdPlatformEnable => m_PlatformAdHandlerState?.isEnable ?? true;

    public virtual bool isAdHandleEnable => true;

    public virtual bool isAdReady => false;

    public virtual bool isInstanceAd => false;

    /// <summary>Seconds to wait after a failed load, once the unit has loaded before.</summary>
    public virtual int failedWaitDuration => 10;

    public virtual int failedWaitAddOffset => 3;

    /// <summary>Whether the unit rests after a show as it does after a failure.</summary>
    public virtual bool isFrquencyControl => false;

    public virtual void SetAdConfig(TDAdConfig config)
    {
        m_Config = config;
        m_PlatformAdHandlerState = PlatformAdHandlerState.GetAdHandlerState(config);
        m_FailedWaitDuration = AdInterface.AD_FAILED_WAIT_DURATION;

        int network = DataAnalysisDefine.PLATFORMLIST.IndexOf(config.adPlatform);
        float worth = (config.ecpm == 0 ? 1 : config.ecpm) * UtilityMgr.S.getRatio();
        m_AfDataDic[DataAnalysisDefine.AF_PID] = config.unitID;
        m_AfDataDic[DataAnalysisDefine.AF_SDK_NAME] = network >= 0 ? network.ToString() : config.adPlatform;
        m_AfDataDic[DataAnalysisDefine.AF_SDK_ECPM] = worth.ToString(CultureInfo.InvariantCulture);
        m_AfDataDic[DataAnalysisDefine.AF_AD_CLICK_TYPE] = config.adType.ToString();
    }

    public void BindAdapter(IAdAdapter adapter) => m_Adapter = adapter;

    public void SetAdInterface(AdInterface adInterface) => m_AdInterface = adInterface;

    public virtual bool ShowAd() => false;

    public virtual bool PreLoadAd() => false;

    public virtual void RefreshAd()
    {
    }

    public virtual void HideAd()
    {
    }

    public virtual void SyncAdPosition()
    {
    }

    /// <summary>Marks the unit as failed and starts the wait after which it may load again.</summary>
    public void SetAdStateFailed()
    {
        m_AdState = AdState.Failed;
        m_ResetTimer.StartReal(OnResetTimer, m_FailedWaitDuration);
    }

    /// <summary>Runs after a failed load and after a close.</summary>
    protected virtual void DoCleanAd()
    {
    }

    /// <summary>Starts a load through <paramref name="load"/> when the unit is idle. True when it is now loading.</summary>
    protected bool StartLoading(Func<bool> load)
    {
        if (adState != AdState.NONE || adConfig.unitID.Length == 0)
        {
            return false;
        }

        if (!load())
        {
            Log.i("AD-PreLoadAd:{0} - Failed", adConfig.id);
            return false;
        }

        m_AdState = AdState.Loading;
        m_AdInterface.OnAdRequest(adConfig);
        SendValueEvent(DataAnalysisDefine.W_AD_REQUEST);
        return true;
    }

    /// <summary>Reports a show and enters the showing state. Always true.</summary>
    protected bool EnterShowing()
    {
        SendValueEvent(DataAnalysisDefine.W_AD_SHOW);
        m_AdState = AdState.Showing;
        return true;
    }

    /// <summary>What one show of this unit earns.</summary>
    protected float valueOfOneShow => adConfig.ecpm / ECPM_SHOWS;

    protected void SendValueEvent(string eventID)
    {
        // The mediation adapter reports these steps itself, from the SDK's tracker.
        if (adConfig.adPlatform != MediationAdsAdapter.PLATFORM)
        {
            DataAnalysisMgr.S.CustomValueEvent(eventID, valueOfOneShow, null, m_AfDataDic);
        }
    }

    private void OnResetTimer(int tick)
    {
        if (adState == AdState.Failed)
        {
            m_AdState = AdState.NONE;
        }

        m_AdInterface.PreLoadAd();
    }
}
