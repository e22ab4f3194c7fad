/*
 * Checks when an interstitial may be shown, how the waiting time is counted and when a second ad
 * follows the first. The tests work at two levels: whole requests, judged by what appears on the
 * screen, and AdsAnalysisMgr, asked directly. Stored counts and remote values feed the pacing, so
 * they are set before the pacing is first used.
 */
using Plumbrix.Services;

namespace Plumbrix.Tests;

public class InterstitialTests
{
    [Fact]
    public void PacingRefusesThenAllowsAndKeepsThreeMinutesEvenForAVeteran() => AdRig.Run(run =>
    {
        AdRig.Start();
        run.Wait(200);
        Assert.False(TryInterstitial(run));
        // The refusal comes before the ad's state is looked up, so no state event may be logged.
        Assert.DoesNotContain(run.Events(), line => line.StartsWith("ad_get_state_key"));
        run.Wait(50);
        Assert.True(TryInterstitial(run));
        Assert.Contains("Impression_Inter qolva", run.Events());

        // So many rewarded videos would shorten the wait, but not below 180 seconds: 175 are still
        // too few and 181 are enough.
        for (int video = 0; video < 500; video++)
        {
            AdsAnalysisMgr.S.AddRewardShowCount();
        }

        run.Wait(175);
        Assert.False(TryInterstitial(run));
        run.Wait(6);
        Assert.True(TryInterstitial(run));
    });

    [Fact]
    public void TheWaitShrinksWithPlayAndANewCountdownReplacesTheRunningOne() => AdRig.Run(run =>
    {
        SDKMgr.S.Init();
        AdRig.UseRemoteValues(
            "show_inter_time 60#5", "playtime_weight 0.1", "reward_weight 1", "inter_weight 0.5", "secinter_time 20");
        StoredSettings.SetInt(AdsAnalysisDefine.PLAY_MINTIME, 30);
        StoredSettings.SetInt(AdsAnalysisDefine.REWARD_SHOW_COUNT, 4);
        StoredSettings.SetInt(AdsAnalysisDefine.INTER_SHOW_COUNT, 6);
        // The stored counts and remote values are in place before this first use, which works out
        // the interval from them.
        AdsAnalysisMgr pacing = AdsAnalysisMgr.S;
        Assert.Equal(10, StoredSettings.GetInt(AdsAnalysisDefine.INTER_INTERVAL, 0));
        Assert.Single(run.Events(), line => line.StartsWith("User_Grade User_Grade8"));
        // The answer is random, so its share of 1000 draws is tested, with 5 points of room on
        // either side of 90 percent.
        Assert.InRange(Enumerable.Range(0, 1000).Count(_ => pacing.IsSecInterAvaliable()), 850, 950);

        run.Wait(6);
        pacing.AddInterShowCount();
        // The first countdown of 10 seconds already has 6 behind it and would end about 4 seconds
        // into this loop. Asking in each of the 630 frames catches it if it is still running
        // beside the new one.
        for (int frame = 0; frame < 10.5 * 60; frame++)
        {
            run.Frame();
            Assert.False(pacing.IsInterAvailable());
        }

        run.Wait(1);
        Assert.True(pacing.IsInterAvailable());
        run.Wait(45);
        Assert.Equal(31, pacing.lastShowVideoPassTime);
    });

    /// <summary>
    /// "Non-Organic" contains "Organic", so the two must be told apart, and the leading space must
    /// not prevent that.
    /// </summary>
    [Theory]
    [InlineData("Organic", 1)]
    [InlineData(" Non-Organic", 2)]
    public void OnlyAnAttributedInstallGetsASecondInterstitial(string attribution, int shows) => AdRig.Run(run =>
    {
        AdRig.UseRemoteValues("show_inter_time 0#0", "secinter_time 20");
        AdRig.UseUnits("a 1 Inter0 qolva 1 first", "b 1 Inter1 qolva 2 second", "c 1 Inter1 qolva 1 spare");
        AdRig.UsePlacements("MainInter Inter0 Inter1 1 0 0 -1");
        // The second interface's best unit needs 4 seconds to load, which the wait of 8 below
        // covers.
        run.AdScript().Operations["second"] = new Reaction(Delay: 4);
        AdRig.Start();
        run.Wait(8);
        StoredSettings.SetString("AppsFlyerAttr", attribution);

        var results = AdRig.Request("MainInter");
        run.CloseAd();
        if (shows == 2)
        {
            // A load that is answered behind the second ad must not start a third, or end the request.
            AdsMgr.S.GetAdInterface("Inter1")!.OnAdLoad(TDAdConfigTable.GetData("c")!);
            Assert.Empty(results);
            run.CloseAd();
        }

        // The request is answered once, after its last ad has closed, however many were shown. The
        // stored count and the events go up with each ad.
        Assert.Equal([(true, true)], results);
        Assert.Equal(shows, run.AdCalls("show").Count);
        Assert.Equal(shows, StoredSettings.GetInt(AdsAnalysisDefine.INTER_SHOW_COUNT, 0));
        Assert.Equal(shows, run.Events().Count(line => line.StartsWith("ad_ipu_key")));
    });

    /// <summary>
    /// Closes the ad if one came up, so that the next attempt starts from a clear screen.
    /// </summary>
    private static bool TryInterstitial(TestRun run)
    {
        CustomExtensions.ShowInterAD("InterFace", "Inter0");
        run.Frame(3);
        bool shown = run.Has("SampleInterstitialAd");
        if (shown)
        {
            run.CloseAd();
        }

        return shown;
    }
}
