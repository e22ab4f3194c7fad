/*
 * Drives the game through the screens that end or interrupt a run and checks what the player is
 * paid, which ads appear and what remains on the board. Each test body runs inside Isolated.Game
 * and acts through its TestRun, while scores and progress are set directly on the shared Counters,
 * so that no test has to play its way to a pass. StartPlaying comes first, and WaitForAds must
 * precede any step that expects a video. PassLevel is the short way to a level pass; the first
 * test also reaches one by dropping a ball.
 */
using System.Text.RegularExpressions;

namespace Plumbrix.Tests;

/// <summary>The screens that interrupt a run: level pass, revive and game over.</summary>
public class RunEndTests
{
    private const string Mission = "levelup_coin_old";

    /// <summary>
    /// Looked up afresh at each use, so it follows the player data of the game that is running now.
    /// </summary>
    private static GamingData Counters => PlayerInfoMgr.data.gamingData;

    [Fact]
    public void ALevelPassPaysWhenClosedAndTwiceAsMuchAfterAVideo() => Isolated.Game(run =>
    {
        run.StartPlaying();
        run.WaitForAds();
        int start = run.ServerBalance();
        // Two points short of a pass, so that dropping a ball onto an equal one at the same spot
        // completes the level through play.
        Counters.progressScore = Define.LEVEL_EXP - 2;
        run.Lay(2, 0);
        run.Drop(2, 0);
        run.WaitUntil(() => run.Has("LevelPassPanel") && run.Has("SampleMixAd"), 3);
        // Ten thousand beans are shown as one yuan, so a balance of 5000 would read ¥0.5.
        Assert.Equal($"My gold beans: {start} ≈ ¥{start / 10000f}", run.Caption("LevelPassPanel.m_TxtCoinShow"));
        Assert.Equal(1, CreditJPInfoMgr.data.m_HvShow_Lv4Panel);

        // Neither the back key nor a tap beside the card gets past it.
        run.Wait(1);
        run.PressKey(Key.Escape);
        run.Tap("MainPanel.m_BtnRule");
        Assert.False(run.Has("RulePanel"));
        Assert.Single(run.Balls);

        run.Click("LevelPassPanel.m_BtnClose");
        // The game submits a bonus of 0 here and yet the balance rises, so the test checks for a
        // rise and not for a fixed sum.
        Assert.Equal([0], run.Submitted(Mission));
        int paid = run.ServerBalance();
        Assert.True(paid > start);
        Assert.Equal($":{paid}", run.Caption("MainPanel.m_TxtCoins"));
        Assert.Equal(-1, CreditJPInfoMgr.data.m_HvShow_Lv4Panel);

        int shown = PassLevel(run);
        run.TapWhenReady("LevelPassPanel.m_BtnAD");
        run.SkipVideo();
        // A skipped video neither pays nor closes the panel, which leaves the button there for a
        // second try.
        Assert.Equal((true, paid), (run.Has("LevelPassPanel"), run.ServerBalance()));

        run.WaitForAds();
        run.TapWhenReady("LevelPassPanel.m_BtnAD");
        run.WatchVideo();
        run.Wait(0.5);
        Assert.False(run.Has("LevelPassPanel"));
        // The doubled sum travels as the bonus: a caption of +300 would submit 600, and the
        // balance must grow by exactly that.
        Assert.Equal([0, shown * 2], run.Submitted(Mission));
        Assert.Equal(paid + (shown * 2), run.ServerBalance());
        Assert.Equal(-1, CreditJPInfoMgr.data.m_HvShow_Lv4Panel);
    });

    [Fact]
    public void ClosingALevelPassAsksForAnInterstitialAndItsMixAdComesAndGoes() => Isolated.Game(run =>
    {
        run.StartPlaying();
        run.WaitForAds();
        PassLevel(run);
        run.TapMixAd();
        Assert.False(run.Has("SampleMixAd"));

        // The first minutes of play are free of interstitials.
        run.Click("LevelPassPanel.m_BtnClose");
        Assert.False(run.Has("SampleInterstitialAd"));
        // Adds 330 seconds of play in 300 short steps, enough to leave the period without
        // interstitials before the second pass.
        for (int second = 0; second < 300; second++)
        {
            run.Step(1.1);
        }

        PassLevel(run);
        run.TapWhenReady("LevelPassPanel.m_BtnClose");
        run.CloseAd();
        run.Wait(0.5);
        Assert.Equal([0, 0], run.Submitted(Mission));
    });

    [Fact]
    public void TheFifthLevelPassShowsTheOtherMixAd() => Isolated.Game(run =>
    {
        run.StartPlaying();
        List<bool> isFake = [];
        for (int pass = 0; pass < 6; pass++)
        {
            run.Wait(4);
            PassLevel(run);
            // Read while the panel is still open. Once set, lastShowTime stays above zero, so the
            // first true in the list marks the pass that used this placement: index 4, the fifth.
            isFake.Add(AdsMgr.S.GetAdPlacement(Define.AD_PLACEMENT_FAKE_LEVEL_MIXVIEW)!.lastShowTime > 0);
            Assert.Single(run.Panels, "SampleMixAd");
            UIMgr.S.ClosePanelAsUIID(UIID.LevelPassPanel);
            run.Frame(2);
            Assert.False(run.Has("SampleMixAd"));
        }

        Assert.Equal(4, isFake.IndexOf(true));
    });

    [Fact]
    public void AVideoRevivesTheRun() => Isolated.Game(run =>
    {
        run.StartPlaying();
        run.WaitForAds();
        Counters.AddScore(900);
        run.ReachTopWall();
        run.TapWhenReady("RevivePanel.m_BtnRevive");
        run.WatchVideo();
        run.WaitForBallInHand();

        Assert.False(run.Has("RevivePanel") || BallMgr.S.isGamePause);
        // Four large balls outlast the revival. They are sorted because their order on the board
        // doesn't matter here.
        Assert.Equal([10, 11, 12, 13], run.Balls.Select(ball => ball.Level).Order());
        Assert.Equal(900, Counters.score);
    });

    [Fact]
    public void WithoutAVideoTheRunCanOnlyBeGivenUpAndANewOneBegins() => Isolated.Game(
        run =>
        {
            run.StartPlaying();
            Counters.AddScore(900);
            run.ReachTopWall();
            run.TapWhenReady("RevivePanel.m_BtnRevive");
            run.Wait(0.5);
            Assert.Contains(TDLanguageTable.Get("NoAds"), run.Texts);
            Assert.DoesNotContain("No thanks", run.Texts);

            // The way out appears in real time.
            Time.Scale = 0;
            run.Wait(1.5);
            Time.Scale = 1;
            Assert.Contains("No thanks", run.Texts);

            run.Click("RevivePanel.m_BtnNo");
            Assert.Contains("Game over", run.Texts);
            Assert.Empty(run.Balls);
            // Giving up clears the score but keeps it as the best one.
            Assert.Equal((0, 900), (Counters.score, Counters.bestScore));

            run.Click("LevelFailedPanel.m_BtnClose");
            run.DropAt(0);
            Assert.Single(run.Balls);
        },
        settings: """{ "services": { "ads": { "outcome": "refuse" } } }""");

    /// <summary>
    /// Adds a whole level's experience, so a pass follows whatever progress there was, and returns
    /// the reward on the panel. "+120 gold beans" gives 120; a caption of any other form leaves the
    /// group empty, and int.Parse then fails the test.
    /// </summary>
    private static int PassLevel(TestRun run)
    {
        Counters.AddExp(Define.LEVEL_EXP);
        run.Wait(0.5);
        string reward = run.Caption("LevelPassPanel.m_TxtRewardsShow");
        return int.Parse(Regex.Match(reward, @"^\+(\d+) gold beans$").Groups[1].Value);
    }
}
