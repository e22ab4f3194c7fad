/*
 * Checks the player's record: experience and chapters, rewards, tokens, daily counts, saving, and
 * the data tables read from tab-separated text. Most tests start a whole game, change the record
 * through its own methods, and then compare the record with what the screen, the event log or the
 * server's total shows. Changes that pass through the server need a few frames before the total is
 * read. The restart test runs two games one after the other on the same folder.
 */
namespace Plumbrix.Tests;

public class GameDataTests
{
    /// <summary>
    /// A property and not a stored reference, so that each use reads the record of the game that is
    /// running now. The restart test depends on this in its second game.
    /// </summary>
    private static GameData Data => PlayerInfoMgr.data;

    private static GamingData Counters => Data.gamingData;

    /// <summary>
    /// The total as an int. The test that sets 9,000,000,000 points does not read it, as that
    /// number would not fit.
    /// </summary>
    private static int Points => BigInteger.ToInt32(CreditLocalInfoMgr.data.GetPts());

    [Fact]
    public void ExperiencePassesChaptersAndTheScreenFollows() => Isolated.Game(run =>
    {
        run.StartPlaying();
        int passes = 0;
        EventSystem.S.Register(EventID.OnLevelUp, (_, _) => passes++);
        // A negative amount is ignored. Of the 1250 that follow, the bar shows exactly half, so a
        // chapter takes 2500.
        Counters.AddExp(-5);
        Counters.AddExp(1250);
        Assert.Equal(0.5f, run.Find("GamingPanel.m_SldProgress").Get<Slider>()!.Value);

        Counters.chapter = 2000;
        // Brings the experience to 8192 in all, which is 3 * 2500 + 692: three chapters are passed
        // in one call and 692 remain as progress.
        Counters.AddExp(8192 - 1250);
        run.Wait(0.5);
        Assert.Equal((3, 3, 2003, 692), (passes, Counters.dailyLevelPassCount, Counters.chapter, Counters.progressScore));
        // The labels show 3 and 4, not the full chapter numbers 2003 and 2004.
        Assert.Equal(["3", "4"], [run.TextOf("GamingPanel.m_TxtCurLevel"), run.TextOf("GamingPanel.m_TxtTarLevel")]);
        Assert.Equal(
            ["MainGame_star_liang", "MainGame_star_liang", "MainGame_star_di"],
            Enumerable.Range(0, 3).Select(i => run.Find($"GamingPanel.m_ArrImages[{i}]").Get<Image>()!.Sprite!.Name));
        // Three passes at once still open the panel a single time.
        Assert.Single(run.Panels, "LevelPassPanel");
    });

    [Fact]
    public void EarlyChaptersEveryTenthAndFirstMergesAreReported() => Isolated.Game(run =>
    {
        run.StartPlaying();
        Counters.chapter = 8;
        // Thirteen chapters' worth leads from chapter 8 to 21. Of the chapters entered, 9 and 10
        // are reported, then only 20, while 11 to 19 and 21 are not.
        Counters.AddExp(13 * Define.LEVEL_EXP);
        // The same merge is saved twice, but only the first one is reported, with the value 16 for
        // the argument 4.
        BallBase.SaveMergeData(4);
        BallBase.SaveMergeData(4);
        Assert.Equal(
            ["w_stage_unlock 9", "w_stage_unlock 10", "w_stage_unlock 20", "firstMerge 16"],
            run.Events("umeng").Where(line => line.StartsWith("w_stage") || line.StartsWith("firstMerge")));
    });

    [Fact]
    public void TheUnloadedTablesReadTheirColumnsByName() => Isolated.Engine(run =>
    {
        // Three heading lines come before the data, and the third holds the column names. Id
        // stands second here, so a reader that went by position would take 7 for the key and find
        // nothing under 1.
        TDAchievementTable.Parse("a\tb\tc\nint\tint\tint\nCondition2\tId\tRewardGold\n7\t1\t50\n"u8.ToArray());
        TDAchievementTypeTable.Parse("a\tb\nint\tstring\nId\tProcess\n1\tmerge\n"u8.ToArray());
        TDDrawItemTable.Parse("a\tb\tc\nint\tfloat\tstring\nId\tAmount\tRwdIcon\n1\t0.5\tgift\n"u8.ToArray());
        Assert.Equal((7, 50), (TDAchievementTable.GetData(1)!.condition2, TDAchievementTable.GetData(1)!.rewardGold));
        Assert.Equal("merge", TDAchievementTypeTable.GetData(1)!.process);
        Assert.Equal((0.5f, "gift"), (TDDrawItemTable.GetData(1)!.amount, TDDrawItemTable.GetData(1)!.rwdIcon));
    });

    [Fact]
    public void RewardsShrinkWithWealthAndWithVeryManyPasses() => Isolated.Game(run =>
    {
        run.StartPlaying();
        (long Points, int Passes, CoinScene Scene, int Amount)[] cases =
        [
            (49_999, 0, CoinScene.LevelPass, 1000),
            (50_000, 99, CoinScene.LevelPass, 800),
            (50_000, 100, CoinScene.Redpag, 320),
            (0, 0, CoinScene.CollectCoin, 700),
            (9_000_000_000, 0, CoinScene.WheelRedPag, 100),
        ];
        // The cases sit on both sides of the limits: 49,999 and 50,000 points, 99 and 100 passes.
        // The last total is beyond the range of an int, hence the long.
        foreach (var (points, passes, scene, amount) in cases)
        {
            CreditLocalInfoMgr.data.SetPtCount(points);
            Counters.dailyLevelPassCount = passes;
            // The amount is an upper bound and the reward may lie up to a tenth below it: for 320
            // anything from 288 to 320 is accepted.
            Assert.InRange(PlayerInfoMgr.GetCoinByTable(scene), amount * 9 / 10, amount);
        }
    });

    [Fact]
    public void TokensGoThroughTheServerAndNothingIsSpentThatIsNotThere() => Isolated.Game(run =>
    {
        run.StartPlaying();
        int before = Points;
        Assert.True(PlayerInfoMgr.AddGameToken(500));
        // The server's answer takes some frames to arrive. Without this wait the next call would
        // work with the old total.
        run.Frame(3);
        Assert.True(PlayerInfoMgr.AddGameToken(-200));
        run.Frame(3);
        // The player has before + 300 by now, so this asks for one more than there is. It is
        // refused as a whole and the total stays as it was.
        Assert.False(PlayerInfoMgr.AddGameToken(-before - 301));
        run.Frame(3);
        Assert.Equal(before + 300, Points);

        // The same rule for the forced balls: taking 2 from 1 fails and leaves the 1.
        Assert.False(Counters.AddForceBallChance(-2));
        Assert.Equal(1, Counters.forceBallChance);
    });

    [Fact]
    public void TheRecordSurvivesARestartAndItsDailyCountsEndAtMidnight()
    {
        // Both games below keep their files here. That makes the second one a restart of the first
        // instead of a new player.
        using var folder = new TempFolder();
        Isolated.Game(
            run =>
            {
                run.StartPlaying();
                BallMgr.S.LoadBallByData(3, new Vector3(1.25f, -3, 0), new Vector3(0, 0, 30));
                BallMgr.S.SaveData();
                // Positions and rotations are stored as text with four decimals. They are checked
                // before the board is cleared at the end of this run, which empties the saved
                // list.
                Assert.Equal("1.2500,-3.0000,0.0000", Data.lstBall[0].posVec);
                Assert.Equal("0.0000,0.0000,30.0000", Data.lstBall[0].rotVec);

                // A value beyond the range of an int, so a stamp cut to 32 bits on its way through
                // the file would be noticed.
                Data.SetStampWheel(1L << 40);
                Data.AddGameTokenCount(7);
                Data.musicState = false;
                Data.RedPackCount = 2;
                Counters.AddComboTimes();
                PlayerInfoMgr.Save(false);

                // Nothing else changes after this, so the empty board itself has to count as a change.
                BallMgr.S.GamePause(clear: true);
            },
            folder);
        Isolated.Game(
            run =>
            {
                run.StartPlaying();
                Assert.Empty(run.Balls);
                // 5007 is the 7 added in the first game on top of 5000.
                Assert.Equal((1L << 40, "5007"), (Data.GetStampWheel(), Data.GetGameTokenCount().ToString()));
                Assert.Equal((false, false), (Data.musicState, AudioMgr.S.isMusicEnable));
                Assert.Equal((2, 1), (Data.RedPackCount, Counters.dailyComboTimes));

                // Kept before the clock moves, as the last play time must be later than this once
                // the new day has been noticed.
                long played = long.Parse(Data.lastPlayTimeString);
                run.SetClock(WallClock.Now.AddDays(1));
                run.Step(61);
                Assert.Equal((0, 0), (Data.RedPackCount, Counters.dailyComboTimes));
                Assert.True(long.Parse(Data.lastPlayTimeString) > played);
            },
            folder);
    }

    [Fact]
    public void APopCoinPaysOnceHoweverOftenItIsTapped() => Isolated.Game(run =>
    {
        run.StartPlaying();
        int before = Points;
        WorldUI_PopCoin coin = WorldUIPanel.S!.AllocateCoin(new Vector3(100, 0, 0), 30);
        run.Wait(0.6);
        run.Tap(coin);
        // The second click goes straight to the object, not through a place on the screen, so it
        // reaches the coin whatever the first tap did to it. Still 30 are paid and one bonus is
        // counted.
        Pointer.SendClick(coin.SceneObject, new PointerEvent());
        run.Frame(3);
        Assert.Equal((before + 30, 1), (Points, CreditLocalInfoMgr.data.dropBonusCount));
        Assert.False(coin.SceneObject.ActiveInTree);
        // The tap on the coin must not also count as a tap on the board, which would have dropped
        // a ball.
        Assert.Empty(run.Balls);

        coin = WorldUIPanel.S.AllocateCoin(Vector3.Zero, 30);
        EventSystem.S.Send(EventID.OnDropMax);
        Assert.False(coin.SceneObject.ActiveInTree);
    });
}
