/*
 * Checks native ads from both ends: the panel and view that display one, and AdNativeInterface,
 * which picks a unit. The view is fed by HandFedAd, which delivers texts and picture only on
 * command, so the states in between can be seen. The interface test uses the units of
 * OtherAdsAdapter and compares the exact order of their calls.
 */
namespace Plumbrix.Tests;

public class NativeAdTests
{
    private const string Panel = nameof(NativeAdPanel);
    private const string Spinner = "NativeAdView/Loading";

    [Fact]
    public void WithoutAHandlerThePanelSpinsAndAsksAgainEveryHalfMinute() => PanelRig.Run(run =>
    {
        Driver.RegisterAdScreens();
        // Without a placement name the panel closes again at once.
        run.Open(Panel);
        Assert.Empty(run.Panels);

        run.Open(Panel, "Feed");
        // Escape must not close the panel; otherwise the spinner would not be found in the next
        // step.
        run.PressKey(Key.Escape);
        run.Wait(1.25);
        Assert.InRange(run.Find(Spinner).LocalEulerAngles.Z, -100, -85);
        // The first warning comes on opening and the second 30 seconds later, so 31.25 seconds
        // hold exactly two.
        run.Wait(30);
        Assert.Equal(2, run.Warnings.Count(line => line == "Not Find AdHandler:Feed"));

        run.ClearLog();
        // An inactive view must stop asking; 31 seconds would otherwise bring at least one more
        // warning.
        run.Find<NativeAdView>().SceneObject.SetActive(false);
        run.Wait(31);
        Assert.Empty(run.Warnings);
    });

    [Fact]
    public void AViewShowsEachPartAsItArrivesAndLetsGoOfItsHandler() => PanelRig.Run(run =>
    {
        Driver.RegisterAdScreens();
        NativeAdHandlerPanel.Open();
        Transform root = NativeAdHandlerPanel.adRoot!;
        // A second call must reuse the root, or handlers attached to the first one would be lost.
        // The root lies beside the panel root, not under it.
        NativeAdHandlerPanel.Open();
        Assert.Same(root, NativeAdHandlerPanel.adRoot);
        Assert.Same(UIMgr.S.uiRoot.panelRoot.Parent, root.Parent);

        var ad = root.SceneObject.Add<HandFedAd>();
        run.Open(Panel, "Feed", false);
        var view = run.Find<NativeAdView>();
        view.ShowAdOf(ad, load: true);
        Assert.Equal((AdState.Loading, 1, true), (ad.adState, ad.refCount, run.Has(Spinner)));

        // The texts alone end the spinner. Each picture stays disabled until its own part arrives,
        // and the cover never does.
        ad.DeliverTexts();
        run.Frame();
        Assert.Equal(["Ad", "Title", "Context", "Install"], run.Texts);
        Assert.Equal((false, false), (run.Has(Spinner), Shows("Icon")));
        ad.DeliverIcon();
        Assert.Equal((true, false), (Shows("Icon"), Shows("Cover")));
        Assert.Same(view.SceneObject, ad.Registered);

        // Showing the same ad again must not take a second reference, or closing the panel would
        // leave the count at 1.
        view.ShowAdOf(ad, load: false);
        Assert.Equal((1, true), (ad.refCount, Shows("Icon")));
        UIMgr.S.ClosePanelAsUIID(SDKUI.NativeAdPanel);
        // The handler is let go as the panel is taken down, which needs frames to pass after the
        // call.
        run.Frame(2);
        Assert.Equal((0, null), (ad.refCount, ad.Registered));

        bool Shows(string picture) => run.Find("NativeAdView/" + picture).Get<Image>()!.Enabled;
    });

    [Fact]
    public void ANativeInterfaceFallsBackToItsNextUnitOnlyWhileItIsShown() => AdRig.Run(run =>
    {
        // The lower unit stands first in the table, yet high is tried first because 9 is greater
        // than 1. That makes it handler 0 below.
        AdRig.UseUnits("a 3 Native0 other 1 low", "b 3 Native0 other 9 high");
        SDKMgr.S.Init();
        OtherAdsAdapter.Register();
        var native = new AdNativeInterface();
        native.InitAdInterface("Native0", AdType.NativeAD);

        // The second call returns false because the interface is already showing.
        Assert.Equal((true, false), (native.ShowAd(""), native.ShowAd("")));
        native.GetHandlerList()[0].HandleOnAdFailedToLoad("no fill");
        run.Frame();
        native.HideAd();
        // Once the interface is hidden, a failed load must not bring up another unit, so the list
        // ends with "hide low".
        native.OnAdLoadFailed();
        Assert.Equal(["load high", "show high", "hide high", "load low", "show low", "hide low"], OtherAdsAdapter.Calls);
    });

    private sealed class HandFedAd : NativeAdHandler
    {
        private Sprite? m_Icon;

        public SceneObject? Registered { get; private set; }

        public override string adTitle => "Title";

        public override string socialContext => "Context";

        public override string callToAction => "Install";

        public override Sprite? iconSprite => m_Icon;

        public void DeliverTexts() => ReportTextLoaded();

        public void DeliverIcon()
        {
            // The sprite is set before the report, since the view reads it when it is told.
            m_Icon = new Sprite(Texture.White);
            ReportIconLoaded();
        }

        /// <summary>
        /// Keeps the object so that the test can see both the registration and its release.
        /// </summary>
        public override void RegisterSceneObjectForImpression(SceneObject gb, IReadOnlyList<Button> buttons) =>
            Registered = gb;

        public override void UnRegisterSceneObjectForImpression() => Registered = null;
    }
}
