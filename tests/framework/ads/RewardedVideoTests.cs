/*
 * Plays rewarded videos against a scripted ad service, from the load to the payout, and checks
 * what callbacks, event log and screen show. Where a test needs refusals or delays it writes them
 * into run.AdScript() before AdRig.Start, so that the first loads already meet them. Time then
 * moves only through run, and a video is asked for by PlayAd, AdRig.Request or the AdDisplayer
 * builder. Results arrive later, in lists or counters that the callbacks fill, so they are read
 * after the waits. The last test goes through the running game instead of AdRig.
 */
using Plumbrix.Game;
using Plumbrix.Services;

namespace Plumbrix.Tests;

public class RewardedVideoTests
{
    [Fact]
    public void TheWaterfallTriesTheBestUnitFirstAndStopsAtAFill() => AdRig.Run(run =>
    {
        // Only this unit refuses; others keep the script's general outcome, so the next unit down
        // fills and the loading stops there.
        run.AdScript().Operations[AdRig.BestVideo] = new Reaction(Outcome.Refuse);
        AdRig.Start();
        run.Wait(20);
        Assert.Equal([AdRig.BestVideo, "sample-reward-mid"], run.AdCalls("load", "reward"));
        Assert.Equal(
            ["ad_request_count_unitid reward-high", "ad_request_count_unitid reward-mid", "ad_fill_count_unitid reward-mid"],
            run.Events().Where(line => line.Contains("unitid reward")));
        Assert.Contains("AD-AdLoadFailed:reward-high-Error 3: No fill", run.Warnings);

        // After its wait the best unit gets another try, and is then preferred to the one in stock.
        run.AdScript().Operations.Clear();
        // The refused unit was not asked again within the first 20 seconds; by 60 it has been
        // reloaded, which the show call below proves.
        run.Wait(40);
        CustomExtensions.PlayAd("Revive", null);
        run.Frame(2);
        Assert.Equal([AdRig.BestVideo], run.AdCalls("show"));
        Assert.Empty(run.Errors);
    });

    [Fact]
    public void AWatchedVideoPaysOnceAndASkippedOneNotAtAll() => AdRig.Run(run =>
    {
        // Both callbacks write to one list, so the final check also fixes their order: the payment
        // comes before the common callback.
        List<string> calls = [];
        CustomExtensions.SetAdCommonCallback(() => calls.Add("common"));
        AdRig.Start();
        run.WaitForAds();

        CustomExtensions.PlayAd("Revive", clicked => calls.Add($"paid {clicked}"));
        // The video is left after 4.5 seconds, before it has earned anything, so neither callback
        // runs and no impression is logged.
        run.Wait(4.5);
        run.SkipVideo();
        run.Wait(1);
        Assert.Empty(calls);
        Assert.DoesNotContain("Impression_Video qolva", run.Events());

        CustomExtensions.PlayAd("Revive", clicked => calls.Add($"paid {clicked}"));
        run.TapWhenReady("BtnMore");
        run.WatchVideo();
        run.Wait(10);
        Assert.Equal(["paid True", "common"], calls);
        // The counter and the ShowAD event include the skipped showing, hence 2, while impression
        // and reward events are expected once.
        Assert.Equal(2, StoredSettings.GetInt(AdsAnalysisDefine.REWARD_SHOW_COUNT, 0));

        List<string> events = run.Events();
        Assert.Equal(2, events.Count(line => line == "ShowAD Revive-0"));
        Assert.Contains("ad_show ad_position=Revive is_success=success", events);
        Assert.Single(events, "Impression_Video qolva");
        Assert.Single(events, $"w_ad_reward ecpm=12.5 sdk_name=37 pid=house-{AdRig.BestVideo} source={AdRig.BestVideo} type=2");
        Assert.Equal(2, events.Count(line => line == "ad_get_state_key True"));
    });

    [Fact]
    public void AVideoHoldsTheGameStillAndKeepsTheBackKeyFromIt() => AdRig.Run(run =>
    {
        PanelRig.Add<ProbePanel>(1, "Below");
        var below = run.Open<ProbePanel>(1);
        AdRig.Start();
        run.WaitForAds();
        var results = AdRig.Request("MainReward");
        run.Frame(2);
        below.TakeHooks();
        (double now, double real) = (Time.Now, Time.Real);

        // Pressed while the video runs, the key must neither end it nor reach the panel below; the
        // reward text six seconds later shows that it played on.
        run.PressKey(Key.Escape);
        run.Wait(6);
        Assert.Contains("Reward earned!", run.Texts);
        // Game time has to be exactly unchanged while real time ran on by the six seconds waited.
        Assert.Equal(now, Time.Now);
        Assert.InRange(Time.Real - real, 6, 6.1);

        // Once the reward is earned the same key closes the video and delivers the result.
        run.PressKey(Key.Escape);
        run.Wait(0.5);
        Assert.Equal([(true, true)], results);
        Assert.DoesNotContain("back", below.TakeHooks());
    });

    [Fact]
    public void NoFillGivesAToastAndAfterTheWaitAdsWorkAgain() => AdRig.Run(run =>
    {
        int paid = 0;
        run.AdScript().Outcome = Outcome.Refuse;
        AdRig.Start();
        run.Wait(12);
        // The long warning must appear at the 15th miss and at none before it, so the count has to
        // run across separate requests. The plain toast is checked for the first miss only.
        for (int miss = 1; miss <= 15; miss++)
        {
            CustomExtensions.PlayAd("Revive", _ => paid++);
            run.Wait(0.5);
            Assert.Equal(miss == 15, run.Texts.Contains(TDLanguageTable.Get("NoAdsWarning")));
            Assert.True(miss > 1 || run.Texts.Contains(TDLanguageTable.Get("NoAds")));
        }

        run.AdScript().Outcome = Outcome.Succeed;
        run.Wait(30);
        // About 49.5 seconds have passed since the start (12 + 15 × 0.5 + 30) and the units still
        // wait after their refusals; 8 seconds later a video is ready.
        Assert.False(CustomExtensions.IsAdReady("Reward0"));
        run.Wait(8);
        CustomExtensions.PlayAd("Revive", _ => paid++);
        run.WatchVideo();
        // One payment in all: the 15 missed requests are not paid afterwards.
        Assert.Equal(1, paid);
    });

    [Fact]
    public void ARequestWaitsForALoadButNotForEver() => AdRig.Run(run =>
    {
        run.AdScript().Outcome = Outcome.Silent;
        // The one unit that answers needs 5 seconds, slightly longer than a request is willing to
        // wait.
        run.AdScript().Operations[AdRig.BestVideo] = new Reaction(Outcome.Succeed, Delay: 5);
        AdRig.Start();

        var tooEarly = AdRig.Request("MainReward");
        run.Wait(4.9);
        Assert.True(run.Has("AdDisplayer/LoadingRoot"));
        Assert.Empty(tooEarly);
        run.Wait(0.3);
        // The request has given up with both flags false, and the video that arrives late does not
        // revive it.
        Assert.Equal([(false, false)], tooEarly);

        var first = AdRig.Request("MainReward");
        var second = AdRig.Request("MainReward");
        run.Frame(3);
        // While the first request holds the display, a second is turned down within three frames
        // instead of being queued.
        Assert.Equal([(false, false)], second);
        run.WatchVideo();
        Assert.Equal([(true, true)], first);
    });

    [Fact]
    public void ARequestClosedFromOutsideFreesItsInterfaceAndACallbackMayStartTheNext() => AdRig.Run(run =>
    {
        AdRig.Start();
        List<(bool, bool)> next = [];
        // The callback replaces the list with that of a new request, so the final check passes
        // only if the callback ran and the request nested in it was served.
        AdDisplayer.Builder().SetPlacementID("MainReward")
            .SetOnAdShowResultCallback((_, _, _, _) => next = AdRig.Request("MainReward")).Show("Test");
        run.Wait(1);
        run.Find<AdDisplayer>().CloseSelfPanel();
        run.WatchVideo();
        Assert.Equal([(true, true)], next);
    });

    [Fact]
    public void AToolButtonWithNoChanceLeftEarnsOneByAVideo() => Isolated.Engine(run =>
    {
        run.StartPlaying();
        GamingData game = PlayerInfoMgr.data.gamingData;
        // Adding the negative of the current count brings it to exactly zero, whatever the game
        // started with, so the tap has to lead to a video.
        game.AddAnyBallChance(-game.anyBallChance);
        run.WaitForAds();
        run.Tap(run.Find<GameBallBtn>());
        run.WatchVideo();
        Assert.Equal(1, game.anyBallChance);
    });
}
