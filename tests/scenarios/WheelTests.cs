/*
 * Spins the lucky wheel through its button and a rewarded video, then checks that the prize under
 * the pointer is the one paid out. Play opens the panel before each test body, WatchForASpin
 * starts a turn, and SlotUnderThePointer works out from screen positions which table row has won.
 * The second test covers the pause between spins, whose end is kept in the player data and must
 * hold across two games that share a folder.
 */
namespace Plumbrix.Tests;

/// <summary>The lucky wheel, played with the pointer against the local server.</summary>
public class WheelTests
{
    private const string Spin = "CreditWheelPanel.m_BtnWheel";
    private const string TimeLeft = "CreditWheelPanel.m_LeftTimeTxt";

    [Fact]
    public void EverySpinTurnsSeveralTimesAndPaysThePrizeUnderThePointer() => Play(run =>
    {
        GamingData tools = PlayerInfoMgr.data.gamingData;
        Transform wheel = run.Find("CreditWheelPanel.m_TrsItemParent");
        HashSet<string> kinds = [];
        // Spins until each of the three kinds of prize has come up. The limit of 20 turns endless
        // bad luck into a failure.
        for (int spins = 0; kinds.Count < 3; spins++)
        {
            Assert.True(spins < 20, "Some kind of prize never came up.");
            // Taken before the spin, because the prize is judged by how far each of these has
            // moved.
            var (any, happy, beans) = (tools.anyBallChance, tools.forceBallChance, run.ServerBalance());
            WatchForASpin(run);
            float start = wheel.LocalAngle;
            // Neither the back button nor Escape may close the panel while the wheel turns; the
            // checks below still need it.
            run.Tap("CreditWheelPanel.m_BtnBack");
            run.PressKey(Key.Escape);
            run.Wait(4.6);

            // No interstitial is shown in the game's first minutes.
            if (spins > 0)
            {
                run.CloseAd();
            }

            // Between two and six full turns, 720 to 2160 degrees.
            Assert.InRange(wheel.LocalAngle - start, 2 * 360, 6 * 360);
            TDCreditWheel prize = TDCreditWheelTable.GetData(SlotUnderThePointer(run))!;
            kinds.Add(prize.type);
            // The kind that was won grows by its amount and the others must stay put, so a prize
            // paid into the wrong counter fails here.
            Assert.Equal(prize.type == "AnyBall" ? prize.amount : 0, tools.anyBallChance - any);
            Assert.Equal(prize.type == "ForceBall" ? prize.amount : 0, tools.forceBallChance - happy);
            Assert.Equal(prize.type == "Redpack", run.ServerBalance() > beans);
            string won = prize.type switch
            {
                "AnyBall" => $"266fe8FF>Any ball X{prize.amount}",
                "ForceBall" => $"31c041FF>Happy ball X{prize.amount}",
                _ => $"e8383dFF>Gold beans X{run.ServerBalance() - beans}",
            };
            Assert.Contains($"Get <color=#{won}</color>", run.Texts);
            run.Wait(1.1);
            Assert.False(run.Has("CreditWheelPanel.m_PopMsg"));
            Assert.True(run.Has(TimeLeft));

            // Long enough for the wheel's pause and for the ads' pacing, which counts its seconds one by one.
            for (int second = 0; second < 250; second++)
            {
                run.Step(1.1);
            }
        }

        Assert.Contains(run.Events().Concat(run.Events("appsflyer")), line => line.Contains("CreditWheelInter"));
    });

    [Fact]
    public void OnlyAWatchedVideoStartsThePauseAndItSurvivesARestart()
    {
        using var data = new TempFolder();
        long pauseEnd = 0;
        Play(
            run =>
            {
                run.WaitForAds();
                run.Tap(Spin);
                run.SkipVideo();
                run.Wait(1);
                // A skipped video starts no countdown and leaves the wheel at its first angle.
                Assert.Equal((false, 0), (run.Has(TimeLeft), run.Find("CreditWheelPanel.m_TrsItemParent").LocalAngle));

                WatchForASpin(run);
                Assert.Contains("03:00", run.Texts);
                pauseEnd = PlayerInfoMgr.data.GetStampWheel();
                // The pause ends 180 seconds from now, in Unix seconds. The tolerance of one
                // second absorbs rounding and the time the steps take.
                Assert.Equal(new DateTimeOffset(WallClock.UtcNow).ToUnixTimeSeconds() + 180, pauseEnd, 1.0);
            },
            data);
        Play(
            run =>
            {
                // The saved end is in Unix time but SetClock takes local time, so it is first
                // moved into the zone of the test clock.
                DateTime end = DateTimeOffset.FromUnixTimeSeconds(pauseEnd).ToOffset(WallClock.Zone.BaseUtcOffset).DateTime;
                run.WaitForAds();
                run.SetClock(end.AddSeconds(-100));
                // With 100 seconds left the display reaches 01:39 once the first of them has begun
                // to run.
                run.WaitUntil(() => run.Texts.Contains("01:39"), 2);
                run.Tap(Spin);
                run.Wait(0.5);
                Assert.False(run.Has("SampleVideoAd"));

                run.SetClock(end);
                run.Wait(0.6);
                Assert.Contains("Spin the wheel", run.Texts);
                run.PressKey(Key.Escape);
                run.Wait(0.5);
                Assert.DoesNotContain("CreditWheelPanel", run.Panels);
            },
            data);
    }

    /// <summary>
    /// Leaves the wheel panel open and settled before the body starts. Two calls with the same
    /// folder act as a restart of the game.
    /// </summary>
    private static void Play(Action<TestRun> body, TempFolder? data = null) => Isolated.Game(
        run =>
        {
            run.StartPlaying();
            run.TapWhenReady("MainPanel.m_BtnDraw");
            run.Wait(0.5);
            body(run);
        },
        data);

    private static void WatchForASpin(TestRun run)
    {
        run.WaitForAds();
        run.TapWhenReady(Spin);
        run.WatchVideo();
    }

    /// <summary>
    /// Finds the one slot whose icon lies within 1 of the pointer horizontally and less than 150
    /// away. The distance rules out the icon on the far side of the wheel, which can share the same
    /// vertical line. Assert.Single fails if no slot or more than one fits, and on the way each
    /// icon is compared with its table row, so the index can be used for the table.
    /// </summary>
    private static int SlotUnderThePointer(TestRun run)
    {
        Vector2 pointer = run.PointOf(run.Find("CreditWheelPanel.m_Pointer"));
        return Assert.Single(Enumerable.Range(0, TDCreditWheelTable.count), slot =>
        {
            Transform icon = run.Find($"CreditWheelPanel.m_ObjItems[{slot}]").Find("ImgIcon")!;
            Assert.Equal(TDCreditWheelTable.GetData(slot)!.desIcon, icon.Get<Image>()!.Sprite!.Name);
            return MathF.Abs(run.PointOf(icon).X - pointer.X) < 1 && Vector2.Distance(run.PointOf(icon), pointer) < 150;
        });
    }
}
