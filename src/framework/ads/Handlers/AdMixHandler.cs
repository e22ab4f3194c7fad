namespace Norvex;

/// <summary>A unit that the SDK draws from a native layout, inside a screen or over all of it.</summary>
public abstract class AdMixHandler : AdHandler
{
    protected bool m_IsShowing;

    public override bool PreLoadAd() => StartLoading(DoPreLoadAd);

    public override bool ShowAd()
    {
        if (!isAdReady)
        {
            return false;
        }

        if (DoShowAd())
        {
            m_AdState = AdState.Showing;
        }

        return adState == AdState.Showing;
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
