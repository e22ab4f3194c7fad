/*
 * Stages a scene for each ad picture: a filled board first, then the ad on top of it. PlayWithAds
 * does the common part and waits for the ads before a method shows one; only AdWaiting goes its
 * own way.
 */
using Norvex;
using Plumbrix.Services;

namespace Plumbrix.Dev;

/// <summary>Each kind of sample ad, and the wait for one.</summary>
internal static class AdShots
{
    [Shot(Settle = 2.6)]
    public static void AdVideo(Driver run)
    {
        PlayWithAds(run);
        CustomExtensions.PlayAd("Shot", null);
    }

    /// <summary>
    /// Takes the same steps as AdVideo; the two differ only in Settle, 6 against 2.6.
    /// </summary>
    [Shot(Settle = 6)]
    public static void AdVideoEnded(Driver run) => AdVideo(run);

    [Shot]
    public static void AdInterstitial(Driver run)
    {
        PlayWithAds(run);
        AdsMgr.S.GetAdInterface("Inter0")!.ShowAd("");
    }

    [Shot]
    public static void AdBannerAndMixView(Driver run)
    {
        PlayWithAds(run);
        AdsMgr.S.ShowBannerAd("MainBanner", null, AdPosition.Bottom, 0, 0);
        ShowMixView("LevelMixView", top: 420);
    }

    [Shot]
    public static void AdLargeMixView(Driver run)
    {
        PlayWithAds(run);
        ShowMixView("FullscreenMixView", top: 320);
    }

    [Shot]
    public static void AdWaiting(Driver run)
    {
        // Set before FillBoard starts play, so that the silence is in force from then on.
        // WaitForAds is left out, as the wait itself is the picture.
        run.Runtime.Get<AdsStandIn>().Script.Outcome = Outcome.Silent;
        BoardShots.FillBoard(run);
        AdDisplayer.Builder().SetPlacementID("MainReward").Show("Shot");
    }

    private static void PlayWithAds(Driver run)
    {
        BoardShots.FillBoard(run);
        run.WaitForAds();
    }

    private static void ShowMixView(string placement, int top)
    {
        var view = new SceneObject("AdView").Add<AdMixViewView>();
        view.BindAdInterface(placement);
        view.ShowAd(0, top, AdMixAnchor.Top);
    }
}
