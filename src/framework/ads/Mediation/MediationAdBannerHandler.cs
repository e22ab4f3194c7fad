/*
 * Wraps one IBannerAd, which the first preload creates and later loads, shows and hides reuse
 * until DestryAD drops it. The SDK's events go to the inherited HandleOn methods, and where the
 * banner appears is read from m_AdInterface at each show.
 */
namespace Norvex;

/// <summary>Drives one banner of the mediation SDK. A banner that is showing cannot be moved.</summary>
public sealed class MediationAdBannerHandler : AdBannerHandler
{
    private IBannerAd? m_Ad;

    /// <summary>
    /// Judged by the state alone: a banner that is still loading counts as ready, and only Failed
    /// rules it out.
    /// </summary>
    public override bool isAdReady => adState != AdState.Failed;

    public float screenDensity => CustomExtensions.DP2Pixel(1);

    /// <summary>The SDK's code for a position.</summary>
    public int ConvertAdPosition(AdPosition position) => (int)position;

    public void DestryAD()
    {
        m_IsShowing = false;
        m_Ad?.Destroy();
        m_Ad = null;
    }

    protected override bool DoPreLoadAd()
    {
        if (adConfig.unitID.Length == 0)
        {
            return false;
        }

        // The events are subscribed only when the object is made, since subscribing at each load
        // would report one answer several times.
        if (m_Ad is null)
        {
            m_Ad = MediationAdsUtils.sdk.CreateBanner(adConfig.unitID);
            m_Ad.Loaded += HandleOnAdLoaded;
            m_Ad.FailedToLoad += error => HandleOnAdFailedToLoad(error.Message);
            m_Ad.Shown += HandleOnAdOpened;
            m_Ad.Closed += HandleOnAdClosed;
        }

        m_Ad.Load();
        return true;
    }

    protected override bool DoShowAd()
    {
        // CustomDefine uses the interface's own coordinates, while any other position is passed as
        // its enum number.
        if (m_AdInterface.adPosition == AdPosition.CustomDefine)
        {
            m_Ad?.ShowAt(m_AdInterface.adCustomGrid.x, m_AdInterface.adCustomGrid.y);
        }
        else
        {
            m_Ad?.Show(ConvertAdPosition(m_AdInterface.adPosition));
        }

        return m_Ad is not null;
    }

    protected override bool DoRefreshAd()
    {
        if (!m_IsShowing || m_Ad is null)
        {
            return false;
        }

        // Set before the load, so that the state from the SDK's answer is written last.
        m_AdState = AdState.Loading;
        m_Ad.Load();
        return true;
    }

    protected override void DoHideAd() => m_Ad?.Hide();
}
