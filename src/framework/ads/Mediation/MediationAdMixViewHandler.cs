/*
 * Wraps one IMixViewAd, which the first preload creates, lays out and loads. ShowAd places it by
 * the interface's anchor and grid, SyncAdPosition moves it by the same rule, and DoHideAd takes it
 * down and starts the next load on the same object. DoCleanAd drops the object, after which a
 * preload builds a new one.
 */
namespace Norvex;

/// <summary>Drives one mix view of the mediation SDK, and loads the next ad as soon as one is hidden.</summary>
public sealed class MediationAdMixViewHandler : AdMixHandler
{
    private IMixViewAd? m_Ad;

    public override bool isAdReady => m_Ad?.IsReady ?? false;

    private AdMixAdInterface? mix => m_AdInterface as AdMixAdInterface;

    /// <summary>
    /// An interface that is not an AdMixAdInterface carries no anchor and is placed at the top.
    /// </summary>
    private int anchor => mix?.adMixPos ?? AdMixAnchor.Top;

    public override bool ShowAd() => isAdReady && DoShowAd() && EnterShowing();

    public override void SyncAdPosition()
    {
        var (x, y) = m_AdInterface.adCustomGrid;
        // With the custom anchor the grid is the whole position; with any other, the anchor's code
        // goes along with it.
        if (anchor == AdMixAnchor.Custom)
        {
            m_Ad?.MoveTo(x, y);
        }
        else
        {
            m_Ad?.MoveTo(anchor, x, y);
        }
    }

    public override void HandleOnAdClick()
    {
        base.HandleOnAdClick();
        // Posted so that the listeners run on the main thread, whichever thread reports the click.
        PostToMainThread(() => EventSystem.S.Send(SDKEventID.OnMixViewViewClicked));
    }

    protected override bool DoPreLoadAd()
    {
        if (m_Ad is not null)
        {
            return !m_Ad.IsReady;
        }

        m_Ad = MediationAdsUtils.sdk.CreateMixView(adConfig.unitID);
        m_Ad.Loaded += HandleOnAdLoaded;
        m_Ad.FailedToLoad += error => HandleOnAdFailedToLoad(error.Message);
        m_Ad.Shown += OnShown;
        m_Ad.Clicked += HandleOnAdClick;
        // Layout and size are applied before the first load and not again for this object.
        if (mix is not null)
        {
            ApplyLayout(m_Ad, mix);
        }

        m_Ad.Load();
        return true;
    }

    protected override bool DoShowAd()
    {
        if (m_Ad is null)
        {
            return false;
        }

        m_IsShowing = true;
        var (x, y) = m_AdInterface.adCustomGrid;
        if (anchor == AdMixAnchor.Custom)
        {
            m_Ad.ShowAt(x, y);
        }
        else
        {
            m_Ad.ShowAt(anchor, x, y);
        }

        return true;
    }

    protected override void DoHideAd()
    {
        if (m_Ad is not null)
        {
            m_IsShowing = false;
            m_Ad.Hide();
            // The SDK raises no Closed event for an ad that the game hides, so the next load has
            // to start here. The state becomes Loading before Load, and the later answer then
            // replaces it.
            m_AdState = AdState.Loading;
            m_Ad.Load();
        }
    }

    protected override void DoCleanAd() => m_Ad = null;

    private static void ApplyLayout(IMixViewAd ad, AdMixAdInterface mix)
    {
        ad.SetLayout(MediationAdsUtils.GenLayout(mix));
        // Each side is set on its own: a width of 600 with a height of 0 fixes the width and
        // leaves the height to the SDK.
        if (mix.width > 0)
        {
            ad.Width = mix.width;
        }

        if (mix.height > 0)
        {
            ad.Height = mix.height;
        }
    }

    private void OnShown()
    {
        m_IsShowing = true;
        HandleOnAdOpened();
    }
}
