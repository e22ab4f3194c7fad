using static Norvex.DataAnalysisDefine;

namespace Norvex;

/// <summary>Reports one interface's requests, fills and impressions under the event names of its ad kind.</summary>
public sealed class AdEventLogger
{
    private readonly string? m_IPUEventKey;
    private readonly string? m_ImpressionKey;

    public AdEventLogger(int adType) => (m_IPUEventKey, m_ImpressionKey) = adType switch
    {
        AdType.Interstitial => (INTERSTITIAL_IPU, IMPRESSION_INTERSTITIAL),
        AdType.RewardedVideo => (REWARD_VIDEO_IPU, IMPRESSION_VIDEO),
        AdType.MixView or AdType.MixFullScreen => (MIXVIEW_VIDEO_IPU, IMPRESSION_MIXVIEW),
        _ => (null, null),
    };

    public bool isEnable { get; set; }

    public string? adPlacement { get; set; }

    public string? adTag { get; set; }

    public string adInterface { get; set; } = "";

    /// <summary>Free-form labels are not reported.</summary>
    public void Log(string label)
    {
    }

    /// <summary>Marks the player as active today, which is what impressions per user are divided by.</summary>
    public void LogIPUInit()
    {
        if (isEnable && m_IPUEventKey is not null)
        {
            DataAnalysisMgr.S.CustomEventDailySingle(m_IPUEventKey, "INIT");
        }
    }

    public void LogRequest(TDAdConfig config)
    {
        if (isEnable)
        {
            DataAnalysisMgr.S.CustomEvent(AD_REQUEST_PLATFORM_COUNT, config.adPlatform);
            DataAnalysisMgr.S.CustomEvent(AD_REQUEST_UNITID_COUNT, config.id);
        }
    }

    public void LogFill(TDAdConfig config)
    {
        if (isEnable)
        {
            DataAnalysisMgr.S.CustomEvent(AD_FILL_UNITID_COUNT, config.id);
        }
    }

    /// <summary>Reports an impression of that unit.</summary>
    public void LogIPU(TDAdConfig? config)
    {
        if (!isEnable || config is null || m_IPUEventKey is null || m_ImpressionKey is null)
        {
            return;
        }

        DataAnalysisMgr.S.CustomEvent(AD_SHOW_UNITID_COUNT, config.id);
        DataAnalysisMgr.S.CustomEventWithDate(m_IPUEventKey, "IPU");
        AdAnalysisMgr.S.RecordAdReward(adInterface);
        DataAnalysisMgr.S.CustomEventWithAppsflyer(m_ImpressionKey, config.adPlatform);
    }
}
