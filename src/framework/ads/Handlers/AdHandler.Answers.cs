namespace Norvex;

// An SDK may answer on any thread, so whatever changes the state is posted to the main one.
public partial class AdHandler
{
    public void HandleOnAdLoaded() => PostToMainThread(() =>
    {
        m_FailedWaitDuration = failedWaitDuration;
        m_AdState = AdState.Loaded;
        m_AdInterface.OnAdLoad(adConfig);
        SendValueEvent(DataAnalysisDefine.W_AD_FILL);
    });

    public void HandleOnAdFailedToLoad(string? msg) => PostToMainThread(() =>
    {
        NoteFailure(msg);
        SetAdStateFailed();
        DoCleanAd();
        m_AdInterface.OnAdLoadFailed();
    });

    public void HandleOnAdClosed() => PostToMainThread(() =>
    {
        if (isFrquencyControl)
        {
            SetAdStateFailed();
        }
        else
        {
            m_AdState = AdState.NONE;
        }

        SendValueEvent(DataAnalysisDefine.W_AD_CLOSE);
        m_AdInterface.OnAdClose(adConfig);
        DoCleanAd();
    });

    public void HandleOnAdOpened()
    {
        m_AdInterface.OnAdOpen();
        SendValueEvent(DataAnalysisDefine.W_AD_IMP);
    }

    public void HandleOnAdRewarded()
    {
        m_AdInterface.OnAdReward();
        SendValueEvent(DataAnalysisDefine.W_AD_REWARD);
    }

    public virtual void HandleOnAdClick()
    {
        m_AdInterface.OnAdClick();
        SendValueEvent(DataAnalysisDefine.W_AD_CLICK);
        DataAnalysisMgr.S.CustomEvent("InterfaceClickCount", m_AdInterface.adInterfaceName);
    }

    public void HandleOnOffwallBack(string id, double count) => m_AdInterface.OnOffwallClose(id, count);

    /// <summary>Leaving for the advertiser's page changes nothing here.</summary>
    public void HandleOnAdLeftApplication()
    {
    }

    protected static void PostToMainThread(Action step) => ThreadMgr.S.mainThread.PostAction(step);

    // No fill and no network are everyday failures; anything else points at the platform.
    private static bool IsSerious(string? msg) =>
        msg is not null
        && !msg.Contains("fill", StringComparison.OrdinalIgnoreCase)
        && !msg.Contains("net", StringComparison.OrdinalIgnoreCase);

    private void NoteFailure(string? msg)
    {
        try
        {
            if (IsSerious(msg))
            {
                m_PlatformAdHandlerState?.Pause();
            }

            Log.w("AD-AdLoadFailed:{0}-{1}", adConfig.id, msg);
        }
        catch (Exception exception)
        {
            Log.i("AD-LoadFailed{0}", exception);
        }
    }

    /// <summary>The pause switch that all handlers of one platform and kind share.</summary>
    public sealed class PlatformAdHandlerState
    {
        private const float PAUSE_SECONDS = 35;

        private static readonly Dictionary<string, PlatformAdHandlerState> m_StateMap = [];

        public bool isEnable { get; private set; } = true;

        public static PlatformAdHandlerState GetAdHandlerState(TDAdConfig config)
        {
            string key = $"{config.adPlatform}-{config.adType}";
            return m_StateMap.GetValueOrDefault(key) ?? (m_StateMap[key] = new PlatformAdHandlerState());
        }

        /// <summary>Switches off for a while. A pause that is running is not extended.</summary>
        public void Pause()
        {
            if (isEnable)
            {
                isEnable = false;
                Timer.S.Post2Really(_ => isEnable = true, PAUSE_SECONDS);
            }
        }
    }
}
