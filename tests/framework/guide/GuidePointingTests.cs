/*
 * Plays the guide's pointing commands against the running game, with presses and drags at screen
 * points. Most tests start steps whose #0 and #1 stand for nodes found by the shared cell, then
 * check who gets the input, what is shown and what is left once a step ends. The last test uses no
 * command: it sets the mask's fields directly and reads the result from its material.
 */
namespace Plumbrix.Tests;

/// <summary>The hand, the highlight and the commands that take the pointer over.</summary>
public class GuidePointingTests
{
    private const string Tools = "UINodeFinder:GamingPanel,AnyBallBtn;UINodeFinder:GamingPanel,HappyBallBtn";

    [Fact]
    public void AForcedClickNeedsPressAndReleaseOnItsTargetAndEndsTheStepFirst() => GuideRig.InGame(run =>
    {
        Transform rule = run.Find("MainPanel.m_BtnRule");
        Vector2 on = run.PointOf(rule), off = run.PointOf(run.Find("GamingPanel/AnyBallBtn"));
        bool? finishedAtClick = null;
        rule.Get<Button>()!.Clicked += () => finishedAtClick = GuideMgr.S.IsGuideFinish(1);
        run.StartSteps(
            new StepRow(10, "GuideHandCommand:#0;ButtonHackCommand:#0", Shared: "UINodeFinder:MainPanel,BtnRule"));

        // Press and release must both fall on the target, so neither drag counts. The chance count
        // still at 1 shows that the other button got no tap either.
        run.Drag(off, on);
        run.Drag(on, off);
        run.Tap(off);
        Assert.Equal((null, 1), (finishedAtClick, PlayerInfoMgr.data.gamingData.anyBallChance));
        run.Tap(on);
        // The click handler already saw the guide finished, so the step ends before the button's
        // own listener runs.
        Assert.True(finishedAtClick);
        run.TapWhenReady("RulePanel/BtnClose");
    });

    [Fact]
    public void ADragIsPassedOnFromAnywhereAndALostTargetLiftsTheLock() => GuideRig.InGame(run =>
    {
        foreach (var (id, command) in new[] { (10, "ButtonDragCommand:#0"), (20, "ButtonHackCommand:#0") })
        {
            var notes = Ui.Box(run.Find<GamingPanel>().Transform, 50, 50).Add<DragNotes>();
            run.StartSteps(new StepRow(id, command, Shared: "UINodeFinder:GamingPanel,Box"));
            run.Drag(new Vector2(100, 900), new Vector2(200, 900), frames: 2);
            // The drag runs far from the box: the drag command hands it on all the same, while the
            // click command gives the box nothing.
            Assert.Equal(id == 10 ? "[....]" : "", notes.Seen);
            // The lock holds while the target is shown, lifts while it is hidden and comes back
            // with it.
            foreach (bool shown in new[] { true, false, true })
            {
                notes.SceneObject.SetActive(shown);
                run.Frame(2);
                Assert.Equal(!shown, run.CanTap("MainPanel.m_BtnRule"));
            }

            notes.SceneObject.Destroy();
            run.Frame(3);
            Assert.True(run.CanTap("MainPanel.m_BtnRule"));
        }
    });

    [Fact]
    public void HighlightedNodesStayAboveTheMaskAndArePutBackAsTheyWere() => GuideRig.InGame(run =>
    {
        Transform any = run.Find("GamingPanel/AnyBallBtn"), happy = run.Find("GamingPanel/HappyBallBtn");
        // This button owns a canvas and a raycaster and the other has neither, so both restoring
        // and removing them are tested.
        Canvas own = happy.SceneObject.Add<Canvas>();
        (own.SortingOrder, _) = (7, happy.SceneObject.Add<Raycaster>());
        run.StartSteps(
            new(10, "HighlightUIsCommand:#0,#1;Probe:both", Shared: Tools),
            new(11, "HighlightUICommand:#0,false;Probe:one", Shared: Tools, After: 10));
        Assert.Equal((true, true, false), (run.CanTap(any), run.CanTap(happy), run.CanTap("MainPanel.m_BtnRule")));

        Probe.End("both");
        Assert.Equal((7, true), (own.SortingOrder, happy.Get<Raycaster>().IsAlive()));
        run.Find<GamingPanel>().SetSortingOrderDirty();
        run.Wait(0.2);
        Assert.Equal((true, false), (run.CanTap(any), run.CanTap(happy)));

        Probe.End("one");
        run.Wait(0.2);
        Assert.Equal((null, null), (any.Get<Canvas>(), any.Get<Raycaster>()));
        Assert.Contains("HighlightMaskPanel", run.Panels);
    });

    [Fact]
    public void TheHandBobsOverItsTargetAndFollowsIt() => GuideRig.InGame(run =>
    {
        // The middle of the screen is the world's origin.
        Transform target = Ui.Box(run.Find<GamingPanel>().Transform, 50, 50).Transform;
        run.StartSteps(new StepRow(10, "GuideHandCommand:#0,true,30|-40;Probe:a", Shared: "UINodeFinder:GamingPanel,Box"));
        Transform hand = run.Find("GuideHandPanel.m_HandImage");
        Ui.AssertNear(new Vector2(30, -40), hand.LocalPosition.XY(), 1.5f);
        run.Wait(1.75);
        // The offset 30|-40 is added to the target's place, and at this moment the bob has lifted
        // the hand by 12. After the target moves, the hand is at 100 + 30 and 200 - 40, with the
        // bob back near zero.
        Ui.AssertNear(new Vector2(30, -28), hand.LocalPosition.XY(), 1.5f);
        target.AnchoredPosition = new Vector2(100, 200);
        run.Frame();
        Ui.AssertNear(new Vector2(130, 160), hand.LocalPosition.XY(), 1.5f);

        Probe.End("a");
        Assert.DoesNotContain("GuideHandPanel", run.Panels);
    });

    [Fact]
    public void TheCutOutFollowsItsTargetAndStopsAtTheEdgeOfAList() => GuideRig.InGame(run =>
    {
        Transform screen = run.Find<GamingPanel>().Transform;
        SceneObject list = Ui.Box(screen, 360, 640);
        list.Add<ScrollRect>();
        run.Open("HighlightMaskPanel");
        var mask = run.Find<GuideHighlightMask>();
        Material cutOut = mask.Get<RawImage>()!.Material!;
        float[] Read(params string[] names) => [.. names.Select(name => MathF.Round(cutOut.GetFloat(name), 3))];

        (mask.target, mask.shape, mask.radiumRadio) =
            (Ui.Box(list.Transform, 144, 128, 72, 0).Transform, GuideHighlightMask.Shape.CircleSquare, 2);
        run.Frame();
        // Values are shares of the screen: the box sits 72 of 720 units right of the middle, hence
        // 0.6. Half its size would be 0.1 and 0.05, and the hole is slightly smaller.
        Assert.Equal([0.6f, 0.5f, 0.098f, 0.049f], Read("_CenterX", "_CenterY", "_Width", "_Height"));
        // The list covers half the screen each way, so its border lies at 0.25. The edge check is
        // 1 for a target inside a scroll list and -1 for one outside.
        Assert.Equal([3, 0.098f, 1, 0.25f], Read("_Shape", "_Radium", "_CheckEdge", "_Edge"));

        mask.target = Ui.Box(screen, 10, 10).Transform;
        run.Frame();
        mask.target.AnchoredPosition = new Vector2(0, 128);
        run.Frame();
        Assert.Equal([0.6f, -1], Read("_CenterY", "_CheckEdge"));
    });

    private sealed class DragNotes : Behaviour, IDragListener
    {
        public string Seen { get; private set; } = "";

        public void OnBeginDrag(PointerEvent pointer) => Seen += "[";

        public void OnDrag(PointerEvent pointer) => Seen += ".";

        public void OnEndDrag(PointerEvent pointer) => Seen += "]";
    }
}
