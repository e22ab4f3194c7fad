/*
 * Plays the ball board through laid and dropped balls, taps and waits, and checks merging,
 * scoring, tools, red bags, pausing and saving. Play starts a game and hands the run to the test
 * body. Lay puts a ball of a given level at a place, Drop and DropAt let one fall, and waiting
 * lets the physics and merges proceed. Results are read from the board, from the counters and from
 * the texts on screen. Times and distances are tuned to each other, so changing one can make balls
 * miss or merges overlap.
 */
namespace Plumbrix.Tests;

/// <summary>The board, played with the pointer.</summary>
public class BoardTests
{
    private const string AnyButton = "GamingPanel/AnyBallBtn";
    private const string HappyButton = "GamingPanel/HappyBallBtn";

    /// <summary>
    /// Looked up at each use, so a test that plays twice reads the board of the current run. The
    /// same holds for Counters.
    /// </summary>
    private static BallMgr Board => BallMgr.S;

    private static GamingData Counters => PlayerInfoMgr.data.gamingData;

    /// <summary>
    /// Sorted, so comparisons do not depend on the order in which the board keeps its balls.
    /// </summary>
    private static int[] Levels => [.. Board.Balls.Select(ball => ball.level).Order()];

    [Fact]
    public void TheAimFollowsTheDragAndADroppedBallComesToRest() => Play(run =>
    {
        Assert.True(run.Find("Board/GuideHand").SceneObject.ActiveSelf);
        Transform held = Board.BallInHand!.Transform;
        run.Press(new Vector2(100, 600));
        Assert.False(Board.Transform.Find("GuideHand")!.SceneObject.ActiveSelf);
        // The aim follows the distance from the press at 100, scaled by 5/7: a finger at 30 gives
        // -50, one at 275 gives 125. At 600 the result would be about 357, but the aim stops at
        // 250.
        foreach (var (fingerX, aim) in new[] { (100, 0), (30, -50), (275, 125), (600, 250) })
        {
            run.MoveTo(new Vector2(fingerX, 500));
            // The height stays at 244 although the finger has moved from 600 to 500.
            Assert.Equal((aim, 244), (MathF.Round(held.LocalPosition.X), MathF.Round(held.LocalPosition.Y)));
            Assert.Equal(aim, run.Find("Board/GuideLine").LocalPosition.X, 0.01);
        }

        run.Release();
        // No new ball is in hand yet, so this tap must not drop a second one.
        run.Tap(new Vector2(360, 600));
        Assert.Single(run.Balls);
        run.WaitUntil(() => held.Get<PhysicsBody>()!.IsSleeping, 3);
        // The floor lies at 139, and a resting ball's centre is half its diameter above it.
        Assert.Equal(139 + held.LocalScale.X / 2, run.Balls[0].Point.Y, 2.0);

        // A touch that starts on a button drops nothing, wherever it ends.
        run.Drag(run.PointOf(run.Find(AnyButton)), new Vector2(360, 600));
        Assert.Single(run.Balls);
        // The button did not act either, as its chance is unspent: the finger was lifted
        // elsewhere.
        Assert.Equal(1, Counters.anyBallChance);
    });

    [Fact]
    public void AChainOfMergesScoresEachLevelItMakes() => Play(run =>
    {
        BallBase lowest = run.Lay(3, 0);
        run.Lay(2, 0, 90);
        run.Drop(2, 0);
        run.Wait(2);

        Assert.Equal([lowest], Board.Balls);
        Assert.Equal(("ball_4", 4), (lowest.Get<SkinSet>()!.Skin, Board.curMaxLv));
        // Making level n scores 2 to the power n: two 2s make a 3 for 8, then two 3s make a 4 for
        // 16.
        Assert.Equal((8 + 16, 8 + 16), (Counters.score, Counters.progressScore));
        Assert.Contains("Score: 24", run.Texts);
        Assert.Contains("Record: 24", run.Texts);
        Assert.Equal(2, run.Sounds.Count(sound => sound == "sound_merge"));
        Assert.True(StoredSettings.HasKey("ball_merge_4"));
        Assert.Equal(0, EffectControl.S.Transform.ChildCount);
    });

    [Fact]
    public void CombosOfferARedPacketAndSmallOnesOnlyNowAndThen() => Play(run =>
    {
        Assert.False(ComboOffersPacket(run, 2));
        Assert.True(ComboOffersPacket(run, 3));
        Assert.False(ComboOffersPacket(run, 4));
        Assert.True(ComboOffersPacket(run, 5));
        // A combo of four was refused right after one of three had paid; once this time has passed
        // it pays again. A combo of five did not have to wait.
        run.Step(120);
        Assert.True(ComboOffersPacket(run, 4));
        // Past the daily number even a combo of five offers nothing.
        Counters.dailyComboTimes = 501;
        Assert.False(ComboOffersPacket(run, 5));
    });

    [Fact]
    public void TwoBallsOfTheTopLevelVanishForARedPacket() => Play(run =>
    {
        run.Lay(13, -160);
        run.Lay(13, 160);
        run.Wait(0.5);
        Assert.Empty(Board.Balls);
        Assert.Equal(0, Counters.score);
        Assert.Contains("CreditRedPacketPopPanel", run.Panels);
        // The board is empty by now, yet the levels offered are 4 to 7, so they do not depend on
        // the balls still lying there.
        Assert.Equal([4, 5, 6, 7], Enumerable.Range(0, 99).Select(_ => Board.GetCreateLv()).Distinct().Order());
    });

    [Fact]
    public void TheAnyBallRaisesWhatItTouchesWithoutScore() => Play(run =>
    {
        run.Lay(5, 100);

        // The second tap comes while the ball is still appearing.
        Counters.AddAnyBallChance(1);
        run.Tap(AnyButton);
        run.Tap(AnyButton);
        run.Wait(0.3);
        Assert.Contains(TDLanguageTable.Get("UseAnyFirst"), run.Texts);
        // There were two chances, the one a game starts with and the one added, and the refused
        // second tap must not spend any.
        Assert.Equal(1, Counters.anyBallChance);

        run.DropAt(100);
        run.Wait(1.5);
        Assert.Equal([6], Levels);
        Assert.Equal(0, Counters.score);
        Assert.Empty(Board.SceneObject.GetAllInChildren<AnyBall>());
    });

    [Fact]
    public void AToolWithNoChanceLeftEarnsOneByAWholeVideo() => Play(run =>
    {
        // Takes away the one chance a game starts with, so that the button leads to a video.
        Counters.AddForceBallChance(-1);
        run.WaitForAds();
        run.Tap(HappyButton);
        run.SkipVideo();
        Assert.Equal(0, Counters.forceBallChance);

        run.WaitForAds();
        run.TapWhenReady(HappyButton);
        run.WatchVideo();
        run.Wait(0.3);
        Assert.Equal(1, Counters.forceBallChance);
        Assert.Contains(TDLanguageTable.Get("HappyBallAdd"), run.Texts);
        // The video earns a chance but does not use it: the normal ball stays in hand, and the tap
        // has not dropped it.
        Assert.Equal(BallType.Normal, Board.BallInHand!.ballType);
        Assert.Empty(run.Balls);
    });

    [Fact]
    public void OnlyOneBallEverWaitsAtTheTop() => Play(run =>
    {
        // The tool's ball is still appearing when the next normal ball falls due.
        run.DropAt(-200);
        run.Wait(0.4);
        run.Tap(AnyButton);
        run.Tap(HappyButton);
        run.Wait(1.5);
        Assert.IsType<ForceBall>(Board.BallInHand);
        // One ball was dropped and one is waiting; the any ball and the normal ball that fell due
        // have left none behind.
        Assert.Equal(2, Board.SceneObject.GetAllInChildren<BallBase>().Count);
        Assert.Equal(2, run.Texts.Count(text => text == "AD"));
    });

    [Fact]
    public void TheHappyBallThrowsThePileUpWithoutEndingTheRun() => Play(run =>
    {
        BallBase[] pile = [run.Lay(6, -250), run.Lay(7, 0), run.Lay(1, 200), run.Lay(9, 0, 165)];
        run.Wait(2);
        float[] rest = [.. pile.Select(ball => ball.Transform.LocalPosition.Y)];
        run.Tap(HappyButton);
        // Points are measured from the screen's left edge and drops from its middle, hence the
        // 360. Aiming at the largest ball makes sure the happy ball hits the pile.
        run.DropAt(run.Balls.MaxBy(ball => ball.Level).Point.X - 360);
        // The smallest rise must exceed 40, so all four balls have to be up at the same moment.
        run.WaitUntil(() => pile.Select((ball, i) => ball.Transform.LocalPosition.Y - rest[i]).Min() > 40, 2);
        run.Wait(3);
        Assert.False(Board.isGamePause);
        // The levels are unchanged, so the throw merged nothing.
        Assert.Equal([1, 6, 7, 9], Levels);
        Assert.Empty(Board.SceneObject.GetAllInChildren<ForceBall>());
    });

    [Fact]
    public void ARedBagWaitsForItsBallDoesNotMergeAndPaysWhenTapped() => Play(run =>
    {
        // Asked for while no ball lies on the board, so the request has to wait until one can
        // carry the bag.
        DropCoinMgr.S.OnDropCoin(1);
        BallBase bag = run.Lay(6, -100);
        run.Drop(6, -100);
        run.WaitUntil(() => bag.canClick, 2);
        // Two 7s that touch would normally merge; the bag has to prevent it.
        run.Lay(7, -100, 170);
        run.Wait(0.3);
        Assert.Equal([7, 7], Levels);

        int before = BigInteger.ToInt32(CreditLocalInfoMgr.data.GetPts());
        // With a ball in hand, the tap on the bag can also be seen to drop that ball.
        run.WaitForBallInHand();
        run.Tap(run.Balls[0].Point);
        run.Frame(2);
        Assert.InRange(BigInteger.ToInt32(CreditLocalInfoMgr.data.GetPts()) - before, 630, 700);
        Assert.Equal((false, 1), (bag.canClick, CreditLocalInfoMgr.data.dropBonusCount));

        // The same tap dropped the ball in hand.
        Assert.Null(Board.BallInHand);
    });

    [Fact]
    public void RedBagsComeByTheClockUntilTodaysNumberIsCollected() => Play(run =>
    {
        BallBase bag = run.Lay(7, 0);
        // One short of the daily number, so the single bag collected below completes it.
        CreditLocalInfoMgr.data.dropBonusCount = TDCreditConstTable.GetKeyInt(CreditDefine.DAILY_DROP_COUNT) - 1;
        int interval = TDCreditConstTable.GetKeyInt(CreditDefine.DAILY_DROP_DELAY);
        run.WaitUntil(() => bag.canClick, interval + 1);
        run.Tap(run.Balls[0].Point);
        Board.GameOver();
        // A new ball after the game is over gets the same wait but no bag: the count for the day
        // outlives the game.
        bag = run.Lay(7, 0);
        run.Wait(interval + 1);
        Assert.False(bag.canClick);
    });

    [Fact]
    public void ABallComesFromItsPoolAsGoodAsNew() => Play(run =>
    {
        BallBase bag = run.Lay(7, 0);
        Board.ShowRedBall();
        // The ball goes back to the pool with three things to forget: its bag, its disabled checks
        // and a push.
        Board.EnableAllCheck(false);
        Board.ForceAllBall();
        bag.Recycle();
        // Same proves that the pool returned this very object. It is laid near the top so that the
        // pause below shows its checks working again.
        Assert.Same(bag, run.Lay(7, 0, 690));
        Assert.False(bag.canClick);
        run.Frame(3);
        Assert.True(Board.isGamePause);
    });

    [Fact]
    public void ABallThatIsShovedJustAfterItsDropStaysBelowTheTopWall() => Play(run =>
    {
        const float topWall = 980;
        run.Drop(4, 0);
        // Follows the drop with no frame between, while the ball is still at the top.
        Board.ForceAllBall();
        for (int frame = 0; frame < 30; frame++)
        {
            run.Frame();
            // Adding 53 gives the ball's upper edge. It is checked in each frame, since a brief
            // jump past the wall would be gone by the end.
            Assert.InRange(run.Balls[0].Point.Y + 53, 0, topWall + 2);
        }
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhenOneBallLeavesInMidMergeTheOtherCanMergeAgain(bool holderLeaves) => Play(run =>
    {
        BallBase holder = run.Lay(5, 0), mover = run.Lay(5, 0, 124);
        // From here the two balls are bound to each other, so the one left behind must be released
        // when its partner goes.
        run.WaitUntil(() => mover.isUnderMerge, 1);
        (holderLeaves ? holder : mover).Recycle();
        run.Wait(1);
        Assert.Equal([5], Levels);

        run.Drop(5, run.Balls[0].Point.X - 360);
        run.Wait(1.5);
        Assert.Equal([6], Levels);
        // Only the completed merge scores: 2 to the power 6.
        Assert.Equal(64, Counters.score);

        // Far below the floor, this ball has to be removed from the board.
        run.Lay(1, 0, -700);
        run.Wait(1);
        Assert.Equal([6], Levels);
    });

    [Fact]
    public void TheTopWallStopsTheBoardAndARevivalClearsTheSmallBalls() => Play(run =>
    {
        run.ReachTopWall();
        Assert.Contains("RevivePanel", run.Panels);
        // The saved list is emptied as soon as the board is lost, so a restart cannot bring the
        // lost pile back.
        Assert.Empty(PlayerInfoMgr.data.lstBall);
        int count = run.Balls.Count;
        run.Tap(new Vector2(20, 600));
        Assert.Equal(count, run.Balls.Count);

        // The test closes the offer and revives the board itself instead of using the panel's
        // button.
        UIMgr.S.ClosePanelAsUIID(UIID.RevivePanel);
        Board.Revive();
        run.Wait(3);
        Assert.Equal([10, 11, 12, 13], Levels);
        // After the revival the remaining four balls are saved again.
        Assert.Equal((false, 4), (Board.isGamePause, PlayerInfoMgr.data.lstBall.Count));
        Assert.NotNull(Board.BallInHand);
    });

    [Fact]
    public void AMergeThatEndsDuringTheReviveOfferDoesNotSaveTheLostBoard() => Play(run =>
    {
        BallBase holder = run.Lay(1, 0);
        run.Lay(1, 0, 59);
        run.WaitUntil(() => holder.isUnderMerge, 1);
        // The pause clears the saved list while the merge is still running. The merge then
        // finishes and makes a 2, but must not write the list again.
        Board.GamePause(clear: true);
        run.Wait(0.5);
        Assert.Equal([2], Levels);
        Assert.Empty(PlayerInfoMgr.data.lstBall);
    });

    [Fact]
    public void GameOverKeepsOnlyTheRecordAndTheChapter() => Play(run =>
    {
        Counters.chapter = 4;
        Counters.AddScore(900);
        Counters.AddExp(900);
        run.ReachTopWall();
        UIMgr.S.ClosePanelAsUIID(UIID.RevivePanel);
        Board.GameOver();
        run.Wait(2);
        Assert.Empty(Board.SceneObject.GetAllInChildren<BallBase>());
        Assert.Equal((0, 0, 1), (Counters.score, Counters.progressScore, Board.curMaxLv));
        // The record was set by the 900 points added above and outlives the reset of the score.
        Assert.Equal((900, 4), (Counters.bestScore, Counters.chapter));

        Board.GameResume();
        run.DropAt(0);
        Assert.Single(run.Balls);
    });

    [Fact]
    public void ARestartFindsTheBoardAsItWasLeft()
    {
        using var data = new TempFolder();
        List<float> places = [];
        Play(
            run =>
            {
                run.Lay(11, -200);
                run.Lay(4, 150);
                run.Drop(4, 150);
                run.Wait(1);
                run.Drop(2, -150);
                // Long enough for the balls to settle, since the places are compared to within 1
                // after the restart.
                run.Wait(8);
                places = Places(run);
            },
            data);
        Play(
            run =>
            {
                Assert.Equal([2, 5, 11], Levels);
                Assert.All(Places(run).Zip(places), pair => Assert.Equal(pair.Second, pair.First, 1.0));
                Assert.Equal(11, Board.curMaxLv);
                // Only the merge of two 4s into a 5 scored, which gives 32; laid balls add
                // nothing.
                Assert.Contains("Score: 32", run.Texts);
            },
            data);

        // The levels are all different, so sorting by them pairs each ball with itself across the
        // runs.
        static List<float> Places(TestRun run) =>
            [.. run.Balls.OrderBy(ball => ball.Level).SelectMany(ball => new[] { ball.Point.X, ball.Point.Y })];
    }

    [Fact]
    public void ALongGameLosesNoBallAndThePileFallsAsleep() => Play(run =>
    {
        // A fixed seed repeats the same drop positions each time.
        var random = new Random(5);
        int dropped = 0;
        for (int i = 0; i < 100; i++)
        {
            run.WaitForBallInHand();
            // Two balls of level n become one of level n + 1, and twice 2 to the power n is 2 to
            // the power n + 1, so merges keep this sum: two 3s weigh 8 + 8, one 4 weighs 16. It
            // holds as long as no two balls of the top level meet and vanish.
            dropped += 1 << Board.BallInHand!.level;

            // No reward is to interrupt this game.
            (Counters.progressScore, Counters.dailyComboTimes) = (0, 501);
            run.DropAt(random.Next(-250, 251));
        }

        run.WaitUntil(() => Board.Balls.All(ball => ball.Get<PhysicsBody>()!.IsSleeping), 10);
        Assert.Equal(dropped, Levels.Sum(level => 1 << level));
        Assert.All(run.Balls, ball => Assert.True(new Rect(45, 165, 630, 800).Contains(ball.Point)));
    });

    private static void Play(Action<TestRun> body, TempFolder? data = null) => Isolated.Game(
        run =>
        {
            // The body begins with play already started. Handing on the same folder lets two calls
            // share saved data.
            run.StartPlaying();
            body(run);
        },
        data);

    // Pairs laid side by side merge in the same instant, which makes one combo of them.
    private static bool ComboOffersPacket(TestRun run, int merges)
    {
        for (int i = 0; i < merges; i++)
        {
            // Pairs stand 135 apart, so five of them fit between -280 and 260 without touching
            // each other.
            run.Lay(1, -280 + 135 * i);
            run.Lay(1, -280 + 135 * i, 59);
        }

        run.Wait(1);
        bool offered = run.Panels.Contains("CreditRedPacketPopPanel");
        // Panel and balls are cleared only after the answer is taken, so that the next call starts
        // on an empty board. The list is copied because recycling takes balls out of it.
        UIMgr.S.ClosePanelAsUIID(CreditUI.CreditReadpackPopPanel);
        Board.Balls.ToList().ForEach(ball => ball.Recycle());
        return offered;
    }
}
