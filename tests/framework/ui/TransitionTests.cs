/*
 * Checks two ways of going from panel to panel: PanelChain, a stack over a root panel that shows
 * just its top, and TransitionHelper, which covers the screen, swaps the panels and uncovers it
 * again. WithPanels registers three panels and opens A, so a test body starts with A on screen.
 * Leave builds a transition that closes one panel and opens another; the test then steps time and
 * looks at the open panels, the hooks they noted or the state of the effect. NotingAction replaces
 * the visual effect and answers its handler at once, which makes the order of calls readable as a
 * string.
 */
namespace Plumbrix.Tests;

public class TransitionTests
{
    private const int A = 900;
    private const int B = 901;
    private const int C = 902;

    [Fact]
    public void AChainShowsOnlyItsTopAndClosesAPanelPoppedBeforeItOpened() => WithPanels((run, root) =>
    {
        var chain = new PanelChain { rootPanel = root };
        chain.Open(B);
        chain.Open(C, root, "argument");
        run.Frame();
        var (second, third) = ((ProbePanel)UIMgr.S.FindPanel(B)!, (ProbePanel)UIMgr.S.FindPanel(C)!);
        // The root is not counted, so two opens give a count of 2. The covered panel is parked,
        // not closed, and can come back without being built again.
        Assert.Equal((2, true, false), (chain.panelCount, second.IsParked, third.IsParked));
        Assert.Contains("args(argument)", third.TakeHooks());

        chain.CloseTopPanel();
        run.Frame();
        Assert.Equal((1, false, true), (chain.panelCount, second.IsParked, third.IsDestroyed));

        // No frame passes between the two calls, so C is closed while its opening is still
        // pending. It must not turn up in the next frame, and B must show again.
        chain.Open(C);
        chain.CloseTopPanel();
        run.Frame();
        Assert.Equal(["A", "B"], run.Panels);

        chain.CloseTopPanel();
        // The chain held just B, so this second call meets an empty chain and has to pass without
        // an error before the root is closed.
        chain.CloseTopPanel();
        chain.CloseRootPanel();
        Assert.Empty(run.Panels);
    });

    [Fact]
    public void TapsLeadDownAChainAndBackAndReachOnlyThePanelThatShows() => WithPanels((run, root) =>
    {
        var chain = new PanelChain { rootPanel = root };
        // The buttons lie 100 to either side of the centre at x = 360, so these points hit their
        // middles.
        var (onward, back) = (new Vector2(460, 640), new Vector2(260, 640));
        void AddButtons(int id, Action goOn, Action goBack)
        {
            Transform panel = UIMgr.S.FindPanel(id)!.Transform;
            Ui.Box(panel, 100, 100, x: 100).Add<Button>().Clicked += goOn;
            Ui.Box(panel, 100, 100, x: -100).Add<Button>().Clicked += goBack;
            run.Frame();
        }

        // Buttons can be added to a panel only once a tap has opened it, since FindPanel gives
        // null before that. This is why taps and AddButtons alternate.
        AddButtons(A, () => chain.Open(B), chain.CloseRootPanel);
        run.Tap(onward);
        AddButtons(B, () => chain.Open(C, root), chain.CloseTopPanel);
        run.Tap(onward);

        // With the top panel out of the way, only its being hidden keeps taps from the one before.
        Transform top = UIMgr.S.FindPanel(C)!.Transform;
        top.AnchoredPosition = new Vector2(0, 420);
        AddButtons(C, () => { }, chain.CloseTopPanel);
        Assert.False(Pointer.HitTop(onward)!.Transform.IsWithin(UIMgr.S.FindPanel(B)!.Transform));

        // The top panel was moved up by 420, so its back button is now at (260, 1060).
        run.Tap(back + top.AnchoredPosition);
        run.Frame();
        Assert.Equal(["A", "B"], run.Panels);
        run.Tap(back);
        run.Frame();
        Assert.Equal(["A"], run.Panels);
        run.Tap(back);
        Assert.Equal((0, 0), (chain.panelCount, run.Panels.Count));
    });

    [Fact]
    public void ATapFadesToTheNextPanelAndNoTapGetsThroughMeanwhile() => WithPanels((run, first) =>
    {
        var taps = 0;
        first.SceneObject.Add<Button>().Clicked += () =>
        {
            taps++;
            Leave(first, B).SetOpenParam(7).Open();
        };

        run.Tap(first);
        // The first panel and its button are still there, but the cover must already take the tap;
        // taps stays at 1.
        run.Tap(new Vector2(360, 640));
        run.Wait(0.3);
        Assert.Equal(["A", "ColorFadeTransition"], run.Panels);

        run.Wait(0.3);
        // Between 0.3 s and 0.6 s the panels are swapped, while the cover is at an alpha of at
        // least 0.8, so the change itself is hardly seen.
        Assert.Equal(["B", "ColorFadeTransition"], run.Panels);
        Assert.InRange(run.Find("FadeImage").Get<RawImage>()!.Alpha, 0.8f, 1);

        run.Wait(1);
        Assert.Equal(["B"], run.Panels);
        Assert.Equal(("init visible open args(7) uncovered", 1), (((ProbePanel)UIMgr.S.FindPanel(B)!).TakeHooks(), taps));
    });

    [Theory]
    [InlineData(-1, null)]
    [InlineData(555, "Not Find UIData for UIID:555")]
    [InlineData(556, "could not be loaded")]
    public void WithNothingToOpenTheScreenIsUncoveredAllTheSame(int next, string? error) => WithPanels((run, first) =>
    {
        // The cases differ in how far opening gets: -1 asks for no panel and logs nothing, 555 has
        // no row, and 556 has a row whose template is missing. A cover left behind in any of them
        // would block the screen.
        UIDataTable.AddPanelData(556, null, "Missing");
        Leave(first, next).Open();
        run.Wait(2);

        Assert.Empty(run.Panels);
        Assert.True(error == null ? run.Errors.Count == 0 : run.Logged(error));
    });

    [Fact]
    public void TheCircleWipeClosesOpensAndLeavesNothingOnTheCachedPanel() => WithPanels((run, first) =>
    {
        float Radius() => run.Find<SwitchAnimShaderEffect>().Get<RawImage>()!.Material!.GetFloat("_Radium");

        Leave(first, B).SetTransitionAction(new FadeInOutAction()).Open();
        run.WaitUntil(() => run.Panels.Contains("B"));
        // The swap takes place with the radius at its closed value of -0.1; 0.9 s later the circle
        // is part of the way open, and after another 0.3 s the effect has been removed.
        Assert.Equal(-0.1f, Radius(), 2);

        run.Wait(0.9);
        Assert.InRange(Radius(), 0.3f, 0.46f);
        run.Wait(0.3);
        Assert.Equal(["B"], run.Panels);
        Assert.False(run.Has("SwitchAnimShaderAnim"));
    });

    [Fact]
    public void AWipeThatCannotBeLoadedIsLoggedAndTheSwitchGoesOn() => WithPanels((run, first) =>
    {
        // The transition panel is cached by a first use, so only the wipe is lost with the index.
        TransitionHelper.CreateBuilder().Open();
        // The wait lets this transition, which has no panels to swap, run to its end before the
        // index is emptied.
        run.Wait(2);
        AssetDataTable.S.Reset();
        Leave(first, B).SetTransitionAction(new FadeInOutAction()).Open();
        run.Wait(0.5);
        Assert.Equal(["B"], run.Panels);
        Assert.True(run.Logged("The wipe could not be loaded"));
    });

    /// <summary>
    /// In the first kind the cover closes before B is opened, so "ready" comes after "in". In the
    /// same-time kind B has to be ready first, and "in" then runs with both panels present.
    /// </summary>
    [Theory]
    [InlineData(false, "prepare in(closed) ready out(B) destroy")]
    [InlineData(true, "prepare ready in(open) out(B) destroy")]
    public void AnActionIsCalledInTheOrderOfItsKind(bool sameTime, string calls) => WithPanels((run, first) =>
    {
        UIDataTable.SetABMode(true);
        UIDataTable.AddPanelData(EngineUI.TransitionPanel, typeof(TransitionPanel), "TransitionPanel");
        var action = new NotingAction(sameTime);
        Leave(first, B).SetTransitionAction(action).Open();
        run.Frame(10);
        Assert.Equal(calls, string.Join(' ', action.Calls));
        Assert.Equal(["B"], run.Panels);

        // This second transition sets no action of its own, so a leftover of the destroyed
        // NotingAction would show here. Opening the transition panel without a transition must
        // then leave nothing on screen.
        Leave(UIMgr.S.FindPanel(B)!, C).Open();
        run.Frame(10);
        UIMgr.S.OpenPanel(EngineUI.TransitionPanel);
        run.Frame();
        Assert.Equal(["C"], run.Panels);
        Assert.Empty(run.Errors);
    });

    private static TransitionHelper.OpenParam Leave(AbstractPanel from, int to) =>
        TransitionHelper.CreateBuilder().SetPrePanel(from).SetNeedClosePrePanel(true).SetNextPanelUIID(to);

    private static void WithPanels(Action<TestRun, ProbePanel> body) => PanelRig.Run(run =>
    {
        PanelRig.Add<ProbePanel>(A, "A");
        PanelRig.Add<ProbePanel>(B, "B");
        PanelRig.Add<ProbePanel>(C, "C");
        body(run, run.Open<ProbePanel>(A));
    });

    private sealed class NotingAction(bool sameTime) : ITransitionAction
    {
        public List<string> Calls { get; } = [];

        public ITransitionHandler? transitionHandler { get; set; }

        public bool transitionSameTime => sameTime;

        public void PrepareTransition()
        {
            Calls.Add("prepare");
            // The answer is given inside the call, so the next step may start before this method
            // returns. The handler has to be set by then, or the call throws.
            transitionHandler!.OnTransitionPrepareFinish();
        }

        public void TransitionIn(AbstractPanel? prePanel)
        {
            // Notes whether B was already open at this moment, which is what tells the two kinds
            // apart.
            Calls.Add(UIMgr.S.FindPanel(B) == null ? "in(closed)" : "in(open)");
            transitionHandler!.OnTransitionInFinish();
        }

        public void TransitionOut(AbstractPanel? nextPanel)
        {
            Calls.Add($"out({nextPanel?.uiName})");
            transitionHandler!.OnTransitionOutFinish();
        }

        public void OnNextPanelReady() => Calls.Add("ready");

        public void OnTransitionDestroy() => Calls.Add("destroy");
    }
}
