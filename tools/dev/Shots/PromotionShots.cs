using Norvex;
using Plumbrix.Server;
using Plumbrix.Services;
using SkiaSharp;

namespace Plumbrix.Dev;

/// <summary>Cross-promotion, native ads and the developers' ad screens.</summary>
internal static class PromotionShots
{
    [Shot(Settle = 0.5)]
    public static void PromoGif(Driver run) => Promote(run, "hoppopond", resType: 0);

    [Shot(Settle = 0.5)]
    public static void PromoVideo(Driver run) => Promote(run, "cometcourier", CrossPromoteUnit.DOWNLOADED_VIDEO);

    [Shot]
    public static void PromoAppList(Driver run) => Show(run, nameof(CrossExtensionPanel));

    [Shot]
    public static void NativeAdLoading(Driver run) => Show(run, nameof(NativeAdPanel), "MainNative");

    [Shot]
    public static void NativeAd(Driver run)
    {
        NativeAdLoading(run);
        // Starts from the loading state that NativeAdLoading leaves and hands the view a sample ad
        // to load and show.
        run.Find<NativeAdView>().ShowAdOf(new SceneObject("Sample").Add<SampleNativeAd>(), load: true);
    }

    [Shot]
    public static void AdTestVideoList(Driver run)
    {
        Show(run, nameof(ADVideoPanel));
        run.WaitForAds();
        run.TapWhenReady("VideoItem.m_ShowButton");
        // The show button plays a video, which has to be out of the way before the panel's next
        // button can be tapped.
        run.SkipVideo();
        run.TapWhenReady("ADVideoPanel.m_ShowProcessButton");
    }

    [Shot]
    public static void AdTestForms(Driver run) => Show(run, nameof(AdTestPanel));

    [Shot]
    public static void AdTestBanner(Driver run)
    {
        Show(run, nameof(NativeBannerTestPanel));
        run.TapWhenReady("NativeBannerTestPanel.m_BtnLoad");
    }

    private static void Show(Driver run, string screen, params object[] args)
    {
        run.StartPlaying();
        Driver.RegisterAdScreens();
        run.Open(screen, args);
    }

    private static void Promote(Driver run, string app, int resType)
    {
        run.StartPlaying();
        var promoted = new CrossPromoteConfig
        {
            appUrl = "market://details?id=com.norvex." + app,
            resPath = [new() { resPath = "clip.gif", resType = resType }],
        };
        var bucket = run.Runtime.Get<FirebaseStorageStandIn>();
        // The name must match the resPath in the config. Both promotion shots upload a clip made
        // in the same way, and only resType tells the game whether to treat it as a GIF or a
        // video.
        bucket.Upload("clip.gif", Driver.SampleClip(app, side: 540, frames: 10));
        // The config is a list, so even a single promotion is wrapped in an array before it is
        // written as JSON.
        bucket.Upload("cpconfig.json", System.Text.Encoding.UTF8.GetBytes(RecordJson.Write(new[] { promoted })));
        // Comes after both uploads, so that the files are there when they are fetched. The 0.2
        // seconds that follow leave time for this before ForceShowPromote is asked for a
        // promotion.
        SDKMgr.S.InitFirebaseDependence();
        run.Wait(0.2);

        Driver.RegisterAdScreens();
        run.Open(nameof(CrossPromotePanel), CrossPromoteMgr.S.ForceShowPromote());
    }

    /// <summary>
    /// Needs no network: its texts are constants, its pictures are drawn on request, and
    /// LoadAdInner reports text, icon and cover as loaded within the same call.
    /// </summary>
    private sealed class SampleNativeAd : NativeAdHandler
    {
        public override string adTitle => "Tippy Tower";

        public override string socialContext => "A sample: no ad network is connected";

        public override string callToAction => "Install";

        /// <summary>
        /// Nothing is cached here, so reading the property again builds a new Sprite; the same goes
        /// for the cover image.
        /// </summary>
        public override Sprite iconSprite => Picture(200, 200);

        public override Sprite coverImage => Picture(1080, 486);

        protected override void LoadAdInner()
        {
            ReportTextLoaded();
            ReportIconLoaded();
            ReportCoverImageLoaded();
        }

        private static Sprite Picture(int width, int height)
        {
            using SKBitmap picture = SampleApps.Draw("tippytower", width, height, 0.2f)!;
            // The return value is worked out before the using statement disposes the bitmap, so
            // the image is made while its pixels still exist.
            return new Sprite(Texture.From(SKImage.FromBitmap(picture)));
        }
    }
}
