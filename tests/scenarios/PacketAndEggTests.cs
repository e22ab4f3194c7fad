/*
 * Follows red packets and the two egg draws from the tap that starts them to the beans they pay.
 * The tests that need videos or ads go through PlayWithAds and call WaitForAds before a further
 * video; the one without ads uses Isolated.Game. Payment is checked by comparing the line shown
 * with the change in run.Beans(), and the egg test has Server.Faults withhold it.
 */
using static Plumbrix.Tests.RewardSteps;

namespace Plumbrix.Tests;

/// <summary>Red packets and the two egg draws, paid by the server.</summary>
public class PacketAndEggTests
{
    private const string OpenButton = "CreditRedpackPopPanel.m_OPenPackButton";
    private const string DeclineButton = "CreditRedpackPopPanel.m_BtnClose";
    private const string CollectButton = "CreditRedPacketPanel.m_GetButton";
    private const string PacketAmount = "CreditRedPacketPanel.m_ValueTxt";

    [Fact]
    public void ACombosRedPacketOpensAfterAVideoAndPaysWhatItShows() => PlayWithAds(run =>
    {
        for (int pair = 0; pair < 3; pair++)
        {
            // Lays pairs of equal balls at x -280, -145 and -10, the second of each 59 above the
            // first, so that three merges follow closely enough to make a combo.
            run.Lay(1, -280 + 135 * pair);
            run.Lay(1, -280 + 135 * pair, 59);
        }

        run.TapWhenReady(OpenButton);
        run.SkipVideo();
        // A skipped video uses up none of the day's combo packets, and the packet stays open for
        // another try.
        Assert.Equal(0, PlayerInfoMgr.data.gamingData.dailyComboTimes);

        run.WaitForAds();
        run.TapWhenReady(OpenButton);
        run.WatchVideo();
        Assert.False(run.Has(OpenButton) || run.Has(DeclineButton));
        Assert.Equal(1, PlayerInfoMgr.data.gamingData.dailyComboTimes);

        run.WaitUntil(() => run.Has(PacketAmount), 1);
        int amount = int.Parse(run.TextOf(PacketAmount));
        Assert.True(amount > 0);
        run.TapWhenReady(CollectButton);
        Assert.Equal(CreditRig.GIFT + amount, run.Beans());
        Assert.DoesNotContain(run.Panels, panel => panel.Contains("Packet"));
        // Six balls became three: each pair merged, and the taps on the packet dropped no new
        // ball.
        Assert.Equal(3, run.Balls.Count);
    });

    [Fact]
    public void APacketOverALevelPassIsNotCoveredByItsAd() => PlayWithAds(run =>
    {
        run.Open("LevelPassPanel");
        run.WaitUntil(() => run.Has("SampleMixAd"), 1);
        run.Open("CreditRedPacketPopPanel");
        // Gives the ad of the level pass time to come back over the packet, if it were going to.
        run.Wait(1);
        Assert.True(run.CanTap(OpenButton));
    });

    [Fact]
    public void APacketCanBeDeclinedAfterTwoSecondsAndHoldsNoMoreThanTheLimit() => Isolated.Game(run =>
    {
        run.StartPlaying();
        run.Open("CreditRedPacketPopPanel");
        run.Wait(1.8);
        // A tap beside the packet must neither close it this early nor fall through to the game
        // and drop a ball.
        run.Tap(new Vector2(60, 600));
        Assert.Empty(run.Balls);
        Assert.False(run.Has(DeclineButton));
        // Brings the time to 2.1 seconds, just past the two after which the button appears.
        run.Wait(0.3);
        run.Tap(DeclineButton);
        run.AssertCloses("CreditRedPacketPopPanel");

        run.Open("CreditRedPacketPanel", 15000);
        // 15000 was asked for, but the packet is cut to its limit already when shown, not only
        // when paid.
        Assert.Equal("11999", run.TextOf(PacketAmount));
        run.TapWhenReady(CollectButton);

        // A tap on the packet does nothing; one beside it gives the beans up.
        run.Open("CreditRedPacketPanel", 100);
        run.Tap(new Vector2(360, 660));
        run.AssertStaysOpen("CreditRedPacketPanel");
        run.Tap(new Vector2(60, 600));
        run.AssertCloses("CreditRedPacketPanel");
        // Only the capped packet was paid; the 100 beans given up add nothing.
        Assert.Equal(CreditRig.GIFT + 11999, run.Beans());
    });

    [Fact]
    public void TheClawCatchesFourEggsForFreeAndThenAsksForAVideo() => PlayWithAds(run =>
    {
        const string draw = "CreditDrawPanel.m_BtnDraw";
        run.Open("CreditDrawPanel");
        for (int drawn = 1; drawn <= 5; drawn++)
        {
            int before = run.Beans();
            run.TapWhenReady(draw);
            // The first four draws are free, and the fifth starts only after a video.
            if (drawn == 5)
            {
                run.WatchVideo();
            }

            // While the claw moves, nothing starts a second draw or closes the screen.
            run.Wait(1.5);
            run.Tap(draw);
            run.Tap("CreditDrawPanel.m_BtnClose");
            run.PressKey(Key.Escape);
            // The sprite's name must occur within this string, which lists the permitted egg
            // colours one character each.
            Assert.Contains(run.Find("CreditDrawPanel.m_ImgEgg").Get<Image>()!.Sprite!.Name, "紫金红蓝");

            string line = run.CloseReward();
            Assert.Equal($"+{run.Beans() - before} gold beans", line);
            // Counts down from ten, so 9 are left after the first draw and 5 after the fifth, free
            // or not.
            Assert.Equal($"剩余{10 - drawn}次", run.TextOf("CreditDrawPanel.m_TxtLeft"));
        }

        // With no draws left, the button must not even offer a video.
        CreditLocalInfoMgr.data.drawData.dailyCount = 0;
        run.WaitForAds();
        run.TapWhenReady(draw);
        run.Wait(1);
        Assert.False(run.Has("SampleVideoAd"));
        run.PressKey(Key.Escape);
        run.AssertCloses("CreditDrawPanel");
    });

    [Fact]
    public void TheGoldenEggCanBeBrokenAgainAndLeftAfterARefusal() => PlayWithAds(run =>
    {
        run.Open("CreditBreakEggPanel");
        // Only requests containing this text are refused, so the rest of the game keeps its
        // server.
        run.Server.Faults.Refuse(CreditResponseDataCode.CODE_ERR, "mission_id=egg");
        BreakEgg();
        Assert.Equal(CreditRig.GIFT, run.Beans());

        run.Server.Faults.Clear();
        BreakEgg();
        string line = run.CloseReward();
        Assert.Equal($"+{run.Beans() - CreditRig.GIFT} gold beans", line);
        Assert.Equal("剩余8次", run.TextOf("CreditBreakEggPanel.m_TxtLeft"));

        // Here no answer comes at all, and the screen must still recover enough to be closed.
        run.Server.Faults.HangUp("mission_id=egg");
        BreakEgg();
        run.TapWhenReady("CreditBreakEggPanel.m_BtnClose");
        run.AssertCloses("CreditBreakEggPanel");

        // Breaks one egg and returns only when the whole egg is back, so the next break can follow
        // at once. It does not look at the reward, as two of its three callers expect none.
        void BreakEgg()
        {
            run.WaitForAds();
            run.TapWhenReady("CreditBreakEggPanel.m_BtnDraw");
            run.WatchVideo();
            run.WaitUntil(() => run.Has("CreditBreakEggPanel.m_EggAfter"), 1);
            run.WaitUntil(() => run.Has("CreditBreakEggPanel.m_EggBefore"), 1);
        }
    });
}
