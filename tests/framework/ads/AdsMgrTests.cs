/*
 * Checks how AdsMgr builds its interfaces from the unit and placement tables and how it decides
 * whether a request may show an ad. Tables, remote values and switches are put in place before
 * AdRig.Start. AdRig.Request returns a list that fills as answers arrive: (true, true) is a
 * completed or rewarded request, (true, false) a skipped video and (false, false) a refusal. Gates
 * and pauses are tested by letting simulated time run.
 */
using Plumbrix.Services;

namespace Plumbrix.Tests;

public class AdsMgrTests
{
    [Fact]
    public void EveryShippedPlacementGetsAnAdOfItsOwn() => AdRig.Run(run =>
    {
        AdRig.Start();
        run.WaitForAds();
        Assert.Empty(run.Errors);
        Assert.DoesNotContain(run.Warnings, warning => warning.Contains("Find", StringComparison.OrdinalIgnoreCase));
        // No two placements may share a first interface, or showing one would use up the other's
        // ad.
        Assert.Distinct(TDAdPlacementTable.dataList.Select(row => row.adInterface0));
        Assert.All(
            TDAdPlacementTable.dataList,
            row => Assert.True(AdsMgr.S.GetAdInterfaceByPlacementID(row.id, 0)!.CheckIsAdReady("Qolva"), row.id));
    });

    [Fact]
    public void BadRowsAreLeftOutAndReported() => AdRig.Run(run =>
    {
        // Only best and last may survive. A value of -100000 drops off while -99999 is still in,
        // blank has no unit id, twin repeats the unit id b, stray names a platform without an
        // adapter, and the second best repeats an Id. QOLVA still matches qolva.
        AdRig.UseUnits(
            "off 2 Video qolva -100000 a", "last 2 Video QOLVA -99999 b", "blank 2 Video qolva 5 _", "twin 2 Video qolva 9 b",
            "stray 2 Video nobody 5 c", "best 2 Video qolva 7 d", "best 2 Video qolva 8 e", "native 3 Native qolva 1 f");
        AdRig.UsePlacements("Lost Native _ 1 0 0 -1", "Blank _ Video 1 0 0 -1");
        AdRig.Start();
        var lost = AdRig.Request("Lost");
        run.Frame(3);
        var unknown = AdRig.Request("Unknown");
        run.Frame(3);

        // The list is ordered by falling value, so best with 7 comes before last with -99999,
        // although last stands earlier in the table.
        Assert.Equal(["best", "last"], AdsMgr.S.GetAdInterface("Video")!.GetHandlerList().Select(unit => unit.adConfig.id));
        // A blank first interface costs the placement its second one too, even though Video
        // exists.
        Assert.Null(AdsMgr.S.GetAdInterfaceByPlacementID("Blank", 1));
        Assert.Contains("InterfaceInitFailed 3", run.Events());
        // A known placement without an interface is answered with a refusal, whereas a name that
        // is in no table gets no answer at all.
        Assert.Equal([(false, false)], lost);
        Assert.Empty(unknown);
        Assert.Equal(
            [
                "Invaild,  TDConfigTable Id already exists best", "Not Find AdAdapter For Ad:stray",
                "Not Find AdInterface For AdPlacement:Lost", "Not Find ADInterface:Native", "Invalid First AD PlacementID.",
                "Invalid AdInterface For Ad:Blank",
            ],
            run.Errors);
    });

    [Fact]
    public void TableValuesAreReadExactly() => AdRig.Run(_ =>
    {
        // Only a real date of three parts counts: February has no 30th day, 2001_12 lacks its day
        // and the last cell is blank.
        TDAdConfigTable.Parse(AdRig.Table("Id Birthday", "a 2001_2_30", "b 2001_12_24", "c 2001_12", "d _"));
        Assert.Equal([false, true, false, false], TDAdConfigTable.dataList.Select(row => row.isBirthDayConfiged));

        TDAdNativeViewTable.Parse(AdRig.Table("Id WidthType Width HeightType Height", "a Ratio 0.9 Auto 50"));
        // A ratio of 0.9 of 1080 gives 972. Auto gives 0 and ignores the 50 beside it.
        Assert.Equal((972, 0), TDAdNativeViewTable.GetData("a")!.GetPixelSize(1080, 1920));
    });

    [Fact]
    public void SwitchesAndTimeGatesEndARequestWithoutAnAd() => AdRig.Run(run =>
    {
        // The numbers are the switch, the answer given while switched off, the seconds of the time
        // gate and the gate's group, where -1 shares with nobody. Gift is therefore switched off
        // but still answers with the reward.
        AdRig.UsePlacements(
            "Gift Reward0 _ 0 1 0 -1", "Off Reward0 _ 0 0 0 -1", "Free Reward0 _ 1 0 0 3",
            "Grouped Reward0 _ 1 0 10 3", "Alone Reward0 _ 1 0 10 -1");
        AdRig.Start();
        run.WaitForAds();
        Assert.Equal((true, true), Answer("Gift"));
        Assert.Equal((false, false), Answer("Off"));
        // A gate starts out closed: its 10 seconds count from the start, before anything has been
        // shown.
        Assert.Equal((false, false), Answer("Alone"));

        run.Wait(10);
        // Showing Free restarts the clock of group 3, so Grouped is still closed 9 seconds later
        // and opens after one more. Alone belongs to no group and is open by then.
        var skipped = AdRig.Request("Free");
        run.SkipVideo();
        Assert.Equal([(true, false)], skipped);
        run.Wait(9);
        Assert.Equal((false, false), Answer("Grouped"));
        Assert.True(AdsMgr.S.GetAdPlacement("Alone")!.IsTimeShowAble());
        run.Wait(1);
        Assert.True(AdsMgr.S.GetAdPlacement("Grouped")!.IsTimeShowAble());

        (bool, bool) Answer(string placement)
        {
            // Three frames must be enough for an answer, and Single also fails if a request is
            // answered twice.
            var results = AdRig.Request(placement);
            run.Frame(3);
            return Assert.Single(results);
        }
    });

    [Fact]
    public void ATimeGateCountsTheTimeThatAnAdWasOnTheScreen() => AdRig.Run(run =>
    {
        AdRig.UsePlacements("Free Reward0 _ 1 0 0 -1", "Later Reward0 _ 1 0 20 -1");
        AdRig.Start();
        run.WaitForAds();
        // The gate of 20 must still be closed before the ad opens, or the test would prove
        // nothing. This keeps the time spent on loading well below it.
        Assert.InRange(Time.Real, 0, 5);
        Assert.False(AdsMgr.S.GetAdPlacement("Later")!.IsTimeShowAble());

        var watched = AdRig.Request("Free");
        // The game is suspended behind the ad, so these 25 seconds reach the gate only if it also
        // counts time in which no frames run.
        run.Wait(25);
        Assert.True(run.Runtime.IsSuspended);
        run.WatchVideo();

        Assert.Equal([(true, true)], watched);
        Assert.True(AdsMgr.S.GetAdPlacement("Later")!.IsTimeShowAble());
    });

    [Fact]
    public void NoAdsModeHidesEverythingAndLetsOnlyForcedRequestsThrough() => AdRig.Run(run =>
    {
        int changes = 0;
        EventSystem.S.Register(SDKEventID.OnNoAdModeChange, (_, _) => changes++);
        AdRig.UsePlacements("MainBanner Banner0 _ 1 0 0 -1", "MainReward Reward0 _ 1 0 0 -1", "Page MixPage _ 1 0 0 -1");
        AdRig.Start();
        AdsMgr.S.ShowBannerAd("MainBanner", null, AdPosition.Bottom, 0, 0);
        run.WaitForAds();
        Assert.True(run.Has("SampleBannerAd"));

        AdsMgr.S.isNoAdsMode = true;
        // Setting the same value again must not raise the event a second time, hence the single
        // change counted below.
        AdsMgr.S.isNoAdsMode = true;
        AdsMgr.S.ShowBannerAd("MainBanner", null, AdPosition.Bottom, 0, 0);
        AdsMgr.S.ShowMixFullscreenAd("Page");
        var spared = AdRig.Request("MainReward");
        run.Wait(1);
        Assert.Empty(run.Panels);
        // An unforced request is answered as if the video had been watched, so the player gets the
        // reward without an ad.
        Assert.Equal([(true, true)], spared);
        Assert.Equal((1, 1), (changes, StoredSettings.GetInt("key_noads", 0)));

        AdRig.Request("MainReward", force: true);
        run.Frame(2);
        Assert.True(run.Has("SampleVideoAd"));
    });

    [Fact]
    public void ASeriousFailurePausesThePlatformAndRemoteValuesSetTheWait() => AdRig.Run(run =>
    {
        AdRig.UseRemoteValues("ad_failed_wait_duration 20", "ad_fullscreen_load_offset 1");
        // Both units are on qolva but in different interfaces. Fail must pause the platform for
        // its own handler, while Refuse, an ordinary lack of ads, leaves the other handler
        // enabled.
        AdRig.UseUnits("a 1 Inter0 qolva 1 broken", "b 2 Reward0 qolva 1 empty");
        run.AdScript().Operations["broken"] = new Reaction(Outcome.Fail);
        run.AdScript().Operations["empty"] = new Reaction(Outcome.Refuse);
        AdRig.Start();
        AdHandler broken = AdsMgr.S.GetAdInterface("Inter0")!.GetAdHandlerByPlatform("qolva")!;
        AdHandler empty = AdsMgr.S.GetAdInterface("Reward0")!.GetAdHandlerByPlatform("qolva")!;

        // The first look falls inside the pause and the second, 16 seconds later, after it, when
        // the load has been tried once more.
        run.Wait(22.5);
        Assert.Equal((AdState.Failed, false, true), (broken.adState, broken.isAdPlatformEnable, empty.isAdPlatformEnable));
        run.Wait(16);
        Assert.Equal(2, run.AdCalls("load", "broken").Count);
        Assert.True(broken.isAdPlatformEnable);
    });

    [Fact]
    public void ImpressionMilestonesCarryOnFromTheStoredCount() => AdRig.Run(run =>
    {
        SDKMgr.S.Init();
        // The count goes on from 8, so the first new impression is number 9. Events are due at 9,
        // 10 and 15, and none at 11 to 14 or at 16.
        StoredSettings.SetInt("Inter0", 8);
        for (int impression = 9; impression <= 16; impression++)
        {
            AdAnalysisMgr.S.RecordAdReward("Inter0");
        }

        Assert.Equal(
            ["ad_ipu_key IPU_9", "RewardCount Inter0-10", "ad_ipu_key IPU_10", "ad_ipu_key IPU_15"],
            run.Events().SkipWhile(line => !line.StartsWith("ad_ipu_key")));
    });

    [Fact]
    public void WithAdsSwitchedOffTheInterfacesAreEmpty() => AdRig.Run(run =>
    {
        // The switch must be off before the start. The interface still exists, with an empty list
        // instead of null, so callers can ask it without a check of their own.
        SDKConfig.S.adsConfig.isEnable = false;
        AdRig.Start();
        run.Wait(4);
        Assert.Contains("Ads System Is Not Enable.", run.Warnings);
        Assert.Empty(AdsMgr.S.GetAdInterface("Reward0")!.GetHandlerList());
        Assert.False(CustomExtensions.IsAdReady("Reward0"));
    });

    [Fact]
    public void ASplashAdIsShownStraightThroughTheSdk() => AdRig.Run(run =>
    {
        SDKMgr.S.Init();
        AdsMgr.S.ShowSpalshAD("Anywhere");
        run.CloseAd();
        Assert.Equal(["sample-splash"], run.AdCalls("close"));
        Assert.Contains("ShowSplashAD", run.Events());
    });

    [Fact]
    public void ASplashUnitShowsOnceItHasLoaded() => AdRig.Run(run =>
    {
        AdRig.UseUnits("s 4 Splash0 other 1 splash");
        // The adapter is registered before the start so that the row naming the platform "other"
        // finds it when the handlers are built.
        OtherAdsAdapter.Register();
        AdRig.Start();
        AdInterface splash = AdsMgr.S.GetAdInterface("Splash0")!;
        AdHandler unit = splash.GetHandlerList().Single();
        unit.PreLoadAd();
        splash.ShowSplashAD();
        Assert.Empty(run.Panels);

        // The load is reported by hand, and the frame lets that report take effect before the
        // second attempt to show.
        unit.HandleOnAdLoaded();
        run.Frame();
        splash.ShowSplashAD();
        run.CloseAd();
        Assert.Equal(["sample-splash"], run.AdCalls("close"));

        // Unlike the mediation adapter's, another platform's units report their own steps.
        Assert.Contains(run.Events("appsflyer"), line => line.StartsWith(DataAnalysisDefine.W_AD_SHOW));
    });
}
