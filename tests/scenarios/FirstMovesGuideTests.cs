/*
 * Follows the new player's guide from the first aim to free play and checks restarts, popups, the
 * forced click and the switched-off guide. Play starts the game with the guide on, runs the body
 * and then fails on any warning or error that mentions the guide. ReachTool jumps to the tool step
 * by merging two balls, and Acknowledge confirms a bubble. Tests that restart pass one TempFolder
 * to both runs, because the progress is kept there.
 */
namespace Plumbrix.Tests;

/// <summary>The guide that a new player gets, followed with the pointer.</summary>
public class FirstMovesGuideTests
{
    private const string AnyButton = "GamingPanel/AnyBallBtn";

    /// <summary>
    /// Compared in this order with the open panels, so an extra or missing panel fails as well.
    /// </summary>
    private static readonly string[] s_PlayPanels = ["GamingPanel", "MainPanel", "WorldUIPanel"];

    [Fact]
    public void ANewPlayerIsLedToTheEndAndNeverAgain()
    {
        using var data = new TempFolder();
        Play(
            run =>
            {
                run.WaitForGuideText("Guide_Aim");
                run.DropAt(0);
                run.WaitForGuideText("Guide_Match");
                // The levels of the balls vary, so the number of drops before the first merge
                // scores is open; the limit of 20 turns an endless loop into a failure.
                for (int drops = 0; PlayerInfoMgr.data.gamingData.score == 0; drops++)
                {
                    Assert.True(drops < 20);
                    run.DropAt(0);
                    run.Wait(0.6);
                }

                Acknowledge(run, "Guide_Merge");
                run.WaitForGuideText("Guide_Tool");
                run.TapWhenReady(AnyButton);
                run.Wait(1);
                Assert.IsType<AnyBall>(BallMgr.S.BallInHand);
                run.DropAt(0);
                // Checked at once, before the next ball arrives, to show that the drop used up the
                // special ball.
                Assert.Null(BallMgr.S.BallInHand);

                run.WaitForGuideText("Guide_Beans");
                run.Tap("MainPanel/Beans");
                run.TapWhenReady("MyInfoPanel/BtnClose");
                run.Wait(1);
                AssertFreePlay(run);
                Assert.Contains("Guide Finish_109", run.Events().Select(line => line.Trim()));
            },
            data);
        // Second start on the same folder: not even a log line of the guide may appear.
        Play(
            run =>
            {
                run.Wait(3);
                Assert.False(run.Logged("#Guide"));
                AssertFreePlay(run);
            },
            data);
    }

    [Fact]
    public void TheFirstToastLeavesTheBallInHandInSight() => Play(run =>
    {
        run.WaitForGuideText("Guide_Aim");

        // Once it has slid into place. The screen counts upwards; the first ball is of level 4 at most, 53 across its middle.
        run.Wait(1.1);
        string aim = TDLanguageTable.Get("Guide_Aim");
        Transform toast = NodeFinder.ActiveNodes.Single(node =>
            node.SceneObject.Get<FloatMessageItem>() is not null && node.SceneObject.GetInChildren<Text>()?.Value == aim);
        // The node's point is its middle, so half the height is taken off: a toast at 1000 that is
        // 80 high reaches down to 960.
        float toastBottom = run.PointOf(toast).Y - (toast.Rect.Height / 2);
        // The ball's position counts from the middle of the screen, so half the screen height
        // brings it to the toast's scale.
        float ballTop = (Screen.Height / 2) + BallMgr.S.BallInHand!.Transform.LocalPosition.Y + 53;
        Assert.True(toastBottom > ballTop, $"The toast reaches down to {toastBottom}, the ball up to {ballTop}.");
    });

    [Fact]
    public void ARestartInTheMiddleResumesAtTheStepThatWasShowing()
    {
        using var data = new TempFolder();
        Play(ReachTool, data);
        Play(
            run =>
            {
                Acknowledge(run, "Guide_Tool");
                var started = run.Infos.Where(line => line.Contains("Step Start"));
                // Step 107 shows the tool text and 108 follows its tap. An earlier step in this
                // list would mean that the guide had begun again.
                Assert.Equal(["#GuideStep Start:107", "#GuideStep Start:108"], started);
                // One chance, neither spent nor given a second time by the repeated step.
                Assert.Equal(1, PlayerInfoMgr.data.gamingData.anyBallChance);
            },
            data);
    }

    [Fact]
    public void AStepMakesWayForAPopupAndComesBack() => Play(run =>
    {
        ReachTool(run);
        // Enough experience for a level, which opens the level panel over the guide.
        PlayerInfoMgr.data.gamingData.AddExp(Define.LEVEL_EXP);
        AssertGuideIsAway(run);
        run.TapWhenReady("LevelPassPanel.m_BtnClose");
        run.Wait(1);
        Acknowledge(run, "Guide_Tool");

        // This step holds the lock, which must not catch the red packet.
        run.WaitForGuideText("Guide_Beans");
        UIMgr.S.OpenPanel(CreditUI.CreditReadpackPopPanel);
        AssertGuideIsAway(run);
        run.TapWhenReady("CreditRedpackPopPanel.m_BtnClose");
        run.WaitForGuideText("Guide_Beans");
    });

    [Fact]
    public void DuringTheForcedClickEverythingElseIsDeadButNotForEver() => Play(run =>
    {
        ReachTool(run);
        Acknowledge(run, "Guide_Tool");
        run.WaitForGuideText("Guide_Beans");
        run.Wait(0.5);
        // ToList takes a copy, so that the later comparison is not made with a list that has
        // changed in the meantime.
        var before = (run.Panels.ToList(), run.Balls.Count, run.Sounds.Count);
        Transform target = run.Find("MainPanel.m_BtnPlayerInfo");
        var others = UIMgr.S.uiRoot.SceneObject.GetAllInChildren<Control>().FindAll(control => control.Transform != target);
        // Guards against an empty search, with which the taps below would prove nothing.
        Assert.True(others.Count >= 8);
        others.ForEach(run.Tap);
        run.DropAt(0);
        run.Wait(0.5);
        Assert.Equal(before.Item1, run.Panels);
        // A control that reacted would show as a new panel, a dropped ball or a sound.
        Assert.Equal((before.Item2, before.Item3), (run.Balls.Count, run.Sounds.Count));
        Assert.Equal((true, 1), (AudioMgr.S.isSoundEnable, PlayerInfoMgr.data.gamingData.anyBallChance));

        // Nobody taps the target; after this wait the guide must have let go by itself and count
        // as finished.
        run.Wait(15);
        AssertFreePlay(run);
    });

    [Fact]
    public void SwitchedOffItLeavesNoTrace() => Isolated.Game(run =>
    {
        run.StartPlaying();
        run.Wait(2);
        Assert.Null(SceneObject.FindBehaviour<GuideMgr>());
    });

    private static void Play(Action<TestRun> body, TempFolder? data = null) => Isolated.Game(
        run =>
        {
            run.StartPlaying(withGuide: true);
            body(run);
            Assert.DoesNotContain(run.Errors.Concat(run.Warnings), line => line.Contains("Guide") || line.Contains("Param"));
        },
        data);

    /// <summary>
    /// Two level 2 balls at the same place merge, which brings up the merge text without playing
    /// the aiming steps.
    /// </summary>
    private static void ReachTool(TestRun run)
    {
        run.Drop(2, 0);
        run.Drop(2, 0);
        Acknowledge(run, "Guide_Merge");
        run.WaitForGuideText("Guide_Tool");
        run.Wait(0.5);
    }

    private static void Acknowledge(TestRun run, string key)
    {
        run.WaitForGuideText(key);
        int balls = run.Balls.Count;
        run.TapWhenReady(Driver.GuideOkButton);
        // A merge may lower the count in the meantime, so only a rise counts as a dropped ball.
        Assert.True(run.Balls.Count <= balls, "The tap on the bubble dropped a ball.");
    }

    private static void AssertGuideIsAway(TestRun run)
    {
        run.Wait(0.5);
        Assert.Empty(run.Panels.Intersect(["GuideWordsPanel", "GuideHandPanel", "HighlightMaskPanel"]));
    }

    /// <summary>
    /// Drops the ball in hand as its last proof that play is free, so call it at the end of a run.
    /// </summary>
    private static void AssertFreePlay(TestRun run)
    {
        Assert.True(GuideMgr.S.IsGuideFinish(1));
        Assert.Equal(s_PlayPanels, run.Panels);
        Assert.True(run.CanTap(AnyButton));
        run.DropAt(100);
        Assert.Null(BallMgr.S.BallInHand);
    }
}
