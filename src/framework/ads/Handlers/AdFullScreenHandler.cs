/*
 * Moves a full-screen unit from idle to loading and from loaded to showing, with the SDK calls
 * left to the two Do hooks.
 */
namespace Norvex;

/// <summary>An interstitial, rewarded-video, app-wall or splash unit.</summary>
public abstract class AdFullScreenHandler : AdHandler
{
    public override int failedWaitDuration => AdInterface.AD_FAILED_WAIT_DURATION;

    public override int failedWaitAddOffset => AdInterface.AD_FAILED_ADD_OFFSET;

    public override bool PreLoadAd()
    {
        bool started = StartLoading(DoPreLoadAd);
        if (started)
        {
            Log.i("AD-PreLoadAd:{0} - Time:{1}", adConfig.id, (float)Time.Real);
        }

        return started;
    }

    /// <summary>
    /// The checks run left to right, so EnterShowing reports a show only after DoShowAd has
    /// succeeded.
    /// </summary>
    public override bool ShowAd() => isAdReady && adState == AdState.Loaded && DoShowAd() && EnterShowing();

    protected virtual bool DoPreLoadAd() => false;

    protected virtual bool DoShowAd() => false;
}
