using Norvex;

namespace Plumbrix.Dev;

public partial class Driver
{
    private const double VideoSeconds = 5;

    /// <summary>Waits until a rewarded video is ready, and with it the ads that began to load at the same time.</summary>
    public void WaitForAds()
    {
        WaitUntil(() => AdsMgr.S.GetAdInterface("Reward0")?.isAdStateReady == true, 10, "a rewarded video to load");

        // The stand-in gives one answer a frame.
        Frame(TDAdConfigTable.count);
    }

    /// <summary>Sits through the video that was asked for and collects, so that the game has paid on return.</summary>
    public void WatchVideo()
    {
        WaitUntil(() => Has("SampleVideoAd/BtnCollect"), 2 * VideoSeconds, "a video to play to its end");
        LeaveAd("SampleVideoAd/BtnCollect");
    }

    /// <summary>Closes the video that was asked for before its end.</summary>
    public void SkipVideo() => LeaveAd("SampleVideoAd/BtnClose");

    /// <summary>Closes an interstitial or a full-screen mix ad.</summary>
    public void CloseAd() => LeaveAd("SampleInterstitialAd/BtnClose");

    public void TapMixAd()
    {
        TapWhenReady("SampleMixAd/Card");
        Frame(3);
    }

    private void LeaveAd(string button)
    {
        TapWhenReady(button);
        Frame(2);
        WaitUntil(() => Runtime.IsSuspended || !Panels.Contains(nameof(AdDisplayer)), what: "the ad's request to end");
    }
}
