/*
 * Checks how mix ads and banners come onto the screen, move, refresh and go away, both through
 * view components and through direct calls to AdsMgr. The tests let simulated time pass and then
 * compare the recorded ad calls with the card that is visible. Many waits come in pairs, one just
 * short of a limit and one just past it, so changing a delay in the ad code means changing both.
 */
using Plumbrix.Services;

namespace Plumbrix.Tests;

public class AdViewTests
{
    [Fact]
    public void AMixViewRetriesShowsMovesTakesATapAndLoadsAgainWhenHidden() => AdRig.Run(run =>
    {
        List<SDKEventID> heard = [];
        EventSystem.S.Register(SDKEventID.OnMixViewViewShowed, (key, _) => heard.Add((SDKEventID)key));
        EventSystem.S.Register(SDKEventID.OnMixViewViewClicked, (key, _) => heard.Add((SDKEventID)key));
        AdRig.Start();
        AdMixViewView patient = MixView("LevelMixView");
        AdMixViewView hasty = MixView("FailMixView");
        AdMixViewView closed = MixView("InfoMixView");
        AdMixViewView gone = MixView("ActMixView");
        // All four views ask before an ad has loaded, but only patient is still asking when one
        // arrives: hasty has its retries cut, closed is hidden and gone loses its object. That is
        // why a single show is expected.
        hasty.SetRetryParams(1, 2);
        Array.ForEach([patient, hasty, closed, gone], view => view.ShowAd(0, 870, AdMixAnchor.Top));
        closed.HideAd();
        gone.SceneObject.Destroy();

        run.Wait(8);
        Assert.Equal(["sample-mix-level"], run.AdCalls("show"));
        // With the Top anchor an x of 0 centres the card: 70 + 580 + 70 = 720. With Custom, 20 and
        // 40 become the card's corner itself.
        Assert.Equal((70, 870, 580, 190), run.CardOf("SampleMixAd"));
        patient.SetMixViewAdPosY(20, 40, AdMixAnchor.Custom);
        run.TapMixAd();
        Assert.Equal((20, 40, 580, 190), run.CardOf("SampleMixAd"));
        Assert.Equal([SDKEventID.OnMixViewViewShowed, SDKEventID.OnMixViewViewClicked], heard);

        // An ad on the screen does not count as ready. Hiding it starts the next load, which is
        // done within three frames.
        Assert.False(CustomExtensions.IsMixViewAdReady("LevelMixView"));
        patient.HideAd();
        run.Frame(3);
        Assert.False(run.Has("SampleMixAd"));
        Assert.True(CustomExtensions.IsMixViewAdReady("LevelMixView"));
    });

    [Fact]
    public void AFullScreenMixAdSpendsItsTimeGateEvenWhenNoneIsReady() => AdRig.Run(run =>
    {
        // The 2 is the time gate in seconds. The call at 2.5 finds no ad but still restarts the
        // gate, so the one at 4.0 is refused, and the one at 5.0 passes because 2.5 seconds have
        // gone by.
        AdRig.UsePlacements("Page MixPage _ 1 0 2 -1");
        AdRig.Start();
        run.Wait(2.5);
        AdsMgr.S.ShowMixFullscreenAd("Page");
        run.Wait(1.5);
        AdsMgr.S.ShowMixFullscreenAd("Page");
        Assert.Empty(run.AdCalls("show"));

        run.Wait(1);
        AdsMgr.S.ShowMixFullscreenAd("Page");
        run.CloseAd();
        run.Wait(4);
        Assert.Contains("Impression_MixView qolva", run.Events());
        Assert.True(CustomExtensions.IsMixViewAdReady("Page"));
    });

    [Fact]
    public void ABannerThatIsSlowToLoadIsReplacedAndAShownOneRefreshed() => AdRig.Run(run =>
    {
        // The higher unit never answers, so the lower one can appear only once that wait is given
        // up, between 4.5 and 5.5 seconds after the request.
        run.AdScript().Operations["sample-banner-high"] = new Reaction(Outcome.Silent);
        AdRig.Start();
        AdsMgr.S.ShowBannerAd("MainBanner", null, AdPosition.Bottom, 0, 0);
        run.Wait(4.5);
        Assert.False(run.Has("SampleBannerAd"));
        run.Wait(1);
        Assert.Equal(["sample-banner-low"], run.AdCalls("show"));
        Assert.Equal((170, 1166, 380, 100), run.CardOf("SampleBannerAd"));

        int loads = run.AdCalls("load", "banner").Count;
        // The refresh is due between 29 and 31 seconds after this point, and makes exactly one new
        // load.
        run.Wait(29);
        Assert.Equal(loads, run.AdCalls("load", "banner").Count);
        run.Wait(2);
        Assert.Equal(loads + 1, run.AdCalls("load", "banner").Count);

        AdsMgr.S.HideBannerAd("MainBanner");
        // Forty seconds would be long enough for another refresh, so an unchanged count shows that
        // hiding also stops the timer.
        run.Wait(40);
        Assert.False(run.Has("SampleBannerAd"));
        Assert.Equal(loads + 1, run.AdCalls("load", "banner").Count);
        Assert.DoesNotContain(run.Events(), line => line.Contains("unitid banner"));
    });

    [Fact]
    public void ABannerComesBackAfterEveryUnitHasFailed() => AdRig.Run(run =>
    {
        run.AdScript().Outcome = Outcome.Refuse;
        AdRig.Start();
        AdsMgr.S.ShowBannerAd("MainBanner", null, AdPosition.Bottom, 0, 0);
        run.Wait(40);
        Assert.False(run.Has("SampleBannerAd"));

        // Nobody asks for the banner a second time; the earlier request has to recover by itself,
        // beginning again with the higher unit.
        run.AdScript().Outcome = Outcome.Succeed;
        run.Wait(30);
        Assert.Equal(["sample-banner-high"], run.AdCalls("show"));
    });

    [Fact]
    public void ABannerViewShowsItsBannerWhileItIsActive() => AdRig.Run(run =>
    {
        AdRig.Start();
        var node = new SceneObject("Banner", UIMgr.S.uiRoot.panelRoot);
        node.Author<AdBannerView>(("m_AdPlacementName", "MainBanner"), ("m_AdSize", AdSize.Parse("320 50")));
        run.Wait(1);
        // The size 320 by 50 becomes a view of 640 by 100. Centred in a width of 720 its left edge
        // lies at 40, which is where the narrower card starts.
        Ui.AssertNear(new Vector2(640, 100), node.Transform.Size);
        Assert.Equal((40, 590, 380, 100), run.CardOf("SampleBannerAd"));

        node.SetActive(false);
        Assert.False(run.Has("SampleBannerAd"));
    });

    /// <summary>
    /// The scale is 1080 / 720 = 1.5, so 300 becomes 450 at a height of 1920. At 2400 the 80 of the
    /// notch is added first: (300 + 80) * 1.5 = 570.
    /// </summary>
    [Theory]
    [InlineData(2400, 570)]
    [InlineData(1920, 450)]
    public void OnlyATallScreenPushesAMixViewBelowItsNotch(int screenHeight, int pixels) =>
        Assert.Equal(pixels, AdMixViewView.AppropDifferScreenY(300, new Vector2(1080, screenHeight), -80, 720));

    /// <summary>
    /// Each view gets an object of its own, so that hiding or destroying one leaves the others
    /// alone. Binding tells it which placement to ask, and so comes before ShowAd.
    /// </summary>
    private static AdMixViewView MixView(string placement)
    {
        var view = new SceneObject(placement).Add<AdMixViewView>();
        view.BindAdInterface(placement);
        return view;
    }
}
