/*
 * Guards a banner's show, refresh and hide with one flag and leaves the SDK work to the Do hooks
 * that subclasses override.
 */
namespace Norvex;

/// <summary>A banner unit. It goes on loading while it shows, so showing is a flag beside its state.</summary>
public abstract class AdBannerHandler : AdHandler
{
    protected bool m_IsShowing;

    public override int failedWaitDuration => 30;

    public override int failedWaitAddOffset => 10;

    /// <summary>
    /// Bypasses StartLoading, so no idle check, Loading state or request report happens here.
    /// </summary>
    public override bool PreLoadAd() => DoPreLoadAd();

    public override bool ShowAd()
    {
        // A banner already on screen also answers false, so false does not mean that nothing is
        // showing.
        if (m_IsShowing || adState == AdState.Failed)
        {
            return false;
        }

        if (DoShowAd())
        {
            SendValueEvent("ADShow");
            m_IsShowing = true;
        }

        return m_IsShowing;
    }

    public override void RefreshAd()
    {
        if (m_IsShowing)
        {
            DoRefreshAd();
        }
    }

    public override void HideAd()
    {
        if (m_IsShowing)
        {
            // Cleared first, so a second HideAd does nothing.
            m_IsShowing = false;
            DoHideAd();
        }
    }

    protected virtual bool DoPreLoadAd() => false;

    protected virtual bool DoShowAd() => false;

    protected virtual bool DoRefreshAd() => false;

    protected virtual void DoHideAd()
    {
    }
}
