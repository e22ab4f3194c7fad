/*
 * Wraps one IMixFullScreenAd, made and wired up at the first preload and loaded again through the
 * same object at each later one. ShowAd goes through DoShowAd to the SDK, and OnClosed ends the
 * show.
 */
namespace Norvex;

/// <summary>Drives one full-screen mix ad of the mediation SDK.</summary>
public sealed class MediationAdMixFullScreenHandler : AdMixHandler
{
    private IMixFullScreenAd? m_Ad;

    public override bool isAdReady => m_Ad?.IsReady ?? false;

    /// <summary>
    /// Evaluation stops at the first false, so an ad that is not ready never reaches the SDK and
    /// EnterShowing runs only after a successful DoShowAd.
    /// </summary>
    public override bool ShowAd() => isAdReady && DoShowAd() && EnterShowing();

    public override void HandleOnAdClick()
    {
        base.HandleOnAdClick();
        EventSystem.S.Send(SDKEventID.OnMixViewViewClicked);
    }

    protected override bool DoPreLoadAd()
    {
        if (m_Ad is null)
        {
            m_Ad = MediationAdsUtils.sdk.CreateMixFullScreen(adConfig.unitID);
            m_Ad.Loaded += HandleOnAdLoaded;
            m_Ad.FailedToLoad += error => HandleOnAdFailedToLoad(error.Message);
            m_Ad.Shown += HandleOnAdOpened;
            m_Ad.Clicked += HandleOnAdClick;
            m_Ad.Closed += OnClosed;
            // The layout is set once, before the first load; an interface of another type sets
            // none.
            if (m_AdInterface is AdMixAdInterface mix)
            {
                m_Ad.SetLayout(MediationAdsUtils.GenLayout(mix));
            }
        }

        m_Ad.Load();
        return true;
    }

    protected override bool DoShowAd()
    {
        m_IsShowing = m_Ad is not null;
        m_Ad?.Show();
        return m_IsShowing;
    }

    private void OnClosed()
    {
        // Cleared first, so that whatever HandleOnAdClosed sets off already finds the show ended.
        m_IsShowing = false;
        HandleOnAdClosed();
    }
}
