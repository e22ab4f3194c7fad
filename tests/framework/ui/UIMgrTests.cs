/*
 * Checks the panel manager and its table of rows: opening, layers, hiding, dependents, caching,
 * pages, the back key and failures. OpenPanel registers a new panel at once, but its hooks run at
 * the re-sort in the next frame, so most tests call run.Frame between an action and its check.
 * ProbePanel notes each hook as a word, and TakeHooks returns the words since the last call and
 * clears them. The options of a row decide whether a closed instance is kept for reuse and whether
 * an id can be open more than once. Most tests use the ids A, B and C, and each run starts with
 * fresh rows.
 */
using Plumbrix.Game;

namespace Plumbrix.Tests;

public class UIMgrTests
{
    private const int A = 900;
    private const int B = 901;
    private const int C = 902;

    [Fact]
    public void RowsKeepTheModeTheyWereAddedInAndTheFirstRowOfAnIdStays() => Isolated.Engine(run =>
    {
        PanelData.PREFIX_PATH = "Resources/UI/Panels/{0}";
        UIDataTable.AddPanelData(UIID.LogoPanel, null, "LogoPanel/LogoPanel");
        UIDataTable.SetABMode(true);
        // Rows added in this mode keep just the bare file name, without folder or extension. The
        // row added before the switch keeps its full path.
        UIDataTable.AddPanelData(EngineUI.MsgBoxPanel, null, "Common/MsgBoxPanel.xml");
        // The id is that of the message box, so this row is refused with a warning, and its name
        // is not found afterwards.
        UIDataTable.AddPanelData(100003, null, "Other");

        Assert.Equal("Resources/UI/Panels/LogoPanel/LogoPanel", UIDataTable.Get("LogoPanel")!.fullPath);
        Assert.Equal("MsgBoxPanel", UIDataTable.Get(100003)!.fullPath);
        Assert.Equal((100003, -1), (UIDataTable.PanelName2UIID("MsgBoxPanel"), UIDataTable.PanelName2UIID("Other")));
        Assert.Equal(["Already Add UIData:100003"], run.Warnings);
    });

    [Fact]
    public void APanelWakesAtTheReSortAndACachedOneComesBackWithoutWaking() => PanelRig.Run(run =>
    {
        var logger = new Logger();
        UIMgr.S.panelEventLogger = logger;
        PanelRig.Add<ProbePanel>(A, "A", cache: 1);
        UIMgr.S.OpenPanel(A, opened => ((ProbePanel)opened).Note("callback"), 1, "x");
        var panel = (ProbePanel)UIMgr.S.FindPanel(A)!;
        // With Repeat the second opening is logged too, which gives the "+A", "-A", "+A" checked
        // at the end.
        panel.Author(("PanelEventLogType", PanelEventLogType.Repeat));
        // The panel can already be found, but no hook has run yet.
        Assert.Equal("", panel.TakeHooks());

        run.Frame();
        Assert.Equal("init visible open args(1,x) callback", panel.TakeHooks());

        panel.RegisterEvent(77, (_, _) => panel.Note("event"));
        // A panel that is open is not opened again: the same instance is returned and just gets
        // the new arguments.
        Assert.Same(panel, run.Open<ProbePanel>(A, 2));
        panel.SendEvent(77);
        Assert.Equal("args(2) event", panel.TakeHooks());

        panel.CloseSelfPanel();
        panel.SendEvent(77);
        run.Frame();
        // The word "event" is missing, because closing drops the registrations the panel made.
        Assert.Equal("close hidden", panel.TakeHooks());
        // A cached panel is parked out of sight and stays active in the tree, yet the manager no
        // longer finds it as open.
        Assert.True(panel is { IsParked: true, SceneObject.ActiveInTree: true } && UIMgr.S.FindPanel(A) == null);

        Assert.Same(panel, run.Open<ProbePanel>(A));
        // There is no "init" this time. The arguments are empty and not those of the previous
        // opening.
        Assert.Equal("visible open args()", panel.TakeHooks());
        Assert.Equal(Vector3.Zero, panel.Transform.LocalPosition);
        Assert.Equal(["+A", "-A", "+A"], logger.Lines);
    });

    [Fact]
    public void OnlyAsManyInstancesAreKeptAsTheRowAllows() => PanelRig.Run(run =>
    {
        PanelRig.Add<ProbePanel>(A, "A", singleton: false, cache: 1);
        PanelRig.Add<ProbePanel>(B, "B");
        var (first, second) = (run.Open<ProbePanel>(A), run.Open<ProbePanel>(A));
        // The row of B keeps no closed instance; this call lets it keep one until
        // UnShortCachePanel takes the permission back.
        UIMgr.S.ShortCachePanel(B);
        var lent = run.Open<ProbePanel>(B);

        UIMgr.S.ClosePanelAsUIID(A);
        lent.CloseSelfPanel();
        run.Frame();
        // Both instances of A were closed but its cache holds one, so the second is destroyed. B
        // survives on its short cache.
        Assert.Equal((false, true, false), (first.IsDestroyed, second.IsDestroyed, lent.IsDestroyed));

        UIMgr.S.UnShortCachePanel(B, clean: true);
        run.Frame();
        Assert.Equal((false, true), (first.IsDestroyed, lent.IsDestroyed));

        var spared = run.Open<ProbePanel>(B);
        // The filter spares the open panel, but the cached instance of A is destroyed all the
        // same.
        UIMgr.S.DestroyAllPanel((_, _) => false);
        run.Frame();
        Assert.Equal((true, false), (first.IsDestroyed, spared.IsDestroyed));

        UIMgr.S.DestroyAllPanel();
        run.Frame(2);
        Assert.True(spared.IsDestroyed);
        // Every loader a panel took must be given back, so none may be active once all panels are
        // gone.
        Assert.Equal((0, 0), (ResLoader.activeResLoaderCount, run.Errors.Count));
    });

    [Fact]
    public void LayersStackAndOnlyTheLatestSortIndexIsGivenBack() => PanelRig.Run(run =>
    {
        AddThree();
        // The panels are opened from the top layer to the bottom one, so the expected order can
        // only come from the layers.
        UIMgr.S.OpenTopPanel(A);
        UIMgr.S.OpenPanel(B);
        UIMgr.S.OpenBottomPanel(C);
        run.Frame();
        Assert.Equal(["C", "B", "A"], run.Panels);
        Assert.Equal([0, 10, 20], UIMgr.S.openPanels.Select(panel => panel.Get<Canvas>()!.SortingOrder));
        // The list limits the search: with false its ids are left out, and without it they are the
        // only ones looked at.
        Assert.Equal((A, B, C), (UIMgr.S.FindTopPanel(), UIMgr.S.FindTopPanel([A], false), UIMgr.S.FindTopPanel([C])));

        UIMgr.S.DestroyAllPanel();
        Array.ForEach([A, B, C], id => UIMgr.S.OpenPanel(id));
        // B is closed while C holds the latest index, so the index of B is not given back. That of
        // C is, and the next order handed out is 40.
        UIMgr.S.ClosePanelAsUIID(B);
        UIMgr.S.ClosePanelAsUIID(C);
        Assert.Equal(40, UIMgr.S.uiRoot.RequireNextPanelSortingOrder(PanelType.Auto));
    });

    [Fact]
    public void HideMasksParkOrFreezeWhatLiesBelow() => PanelRig.Run(run =>
    {
        AddThree();
        var (low, middle, top) = (run.Open<ProbePanel>(A), run.Open<ProbePanel>(B), run.Open<ProbePanel>(C));

        middle.hideMask = PanelHideMask.Hide;
        top.hideMask = PanelHideMask.UnInteractive;
        run.Frame();
        // The Hide mask of the middle panel moves the low one far off the screen. The mask of the
        // top panel merely takes input from the middle one, which stays in view.
        Assert.Equal((true, new Vector3(5000, 6000, 0)), (low.IsParked, low.Transform.LocalPosition));
        Assert.Equal((false, false, true), (middle.IsParked, middle.TakesInput, top.TakesInput));

        // A hidden panel's own mask stops counting, so the low panel returns while the middle one
        // is parked.
        middle.HideSelfPanel();
        run.Frame();
        Assert.Equal((false, true), (low.IsParked, middle.IsParked));

        top.CloseSelfPanel();
        // The manager's mask acts as if it lay above the whole stack, so even the topmost visible
        // panel loses its input.
        UIMgr.S.topPanelHideMask = PanelHideMask.UnInteractive;
        run.Frame();
        Assert.False(low.TakesInput);

        UIMgr.S.topPanelHideMask = PanelHideMask.None;
        UIMgr.S.SetPanelVisible(B, true);
        run.Frame();
        Assert.Equal((true, false, true), (low.IsParked, middle.IsParked, middle.TakesInput));
    });

    [Fact]
    public void ADependentFollowsItsHighestMasterAndClosesWithItsLast() => PanelRig.Run(run =>
    {
        AddThree();
        var (low, high) = (run.Open<ProbePanel>(A), run.Open<ProbePanel>(B));
        // With -1 the dependent goes below its master, otherwise above it. Of two masters the
        // higher decides, so C lies under B and gets the arguments "high".
        high.OpenDependPanel(C, -1, "high");
        low.OpenDependPanel(C, "low");
        run.Frame();
        var dependent = (ProbePanel)UIMgr.S.FindPanel(C)!;
        Assert.Equal(["A", "C", "B"], run.Panels);
        Assert.EndsWith("open args(high)", dependent.TakeHooks());

        // Closes just the master that C is following. C then moves to the one left, directly above
        // A, and receives the arguments given there.
        UIMgr.S.CloseParentPanel(dependent, allParent: false);
        run.Frame();
        Assert.Equal(["A", "C"], run.Panels);
        Assert.Equal("args(low)", dependent.TakeHooks());

        // Destroying the object skips the normal close. The manager must still notice it and close
        // the dependent, which has no master left.
        low.SceneObject.Destroy();
        run.Frame(2);
        Assert.Empty(run.Panels);
        Assert.True(dependent.IsDestroyed);
    });

    [Fact]
    public void HooksMayOpenAndClosePanelsInTheMiddleOfAPass() => PanelRig.Run(run =>
    {
        PanelRig.Add<ProbePanel>(A, "A");
        PanelRig.Add<ProbePanel>(B, "B", cache: 1);
        var updates = 0;
        EventSystem.S.Register(EngineEventID.OnPanelUpdate, (_, _) => updates++);
        UIMgr.S.OpenPanel(A);
        var first = (ProbePanel)UIMgr.S.FindPanel(A)!;
        var updatesAtOpen = -1;
        // The hook is set before the first frame, while the panel is registered but not yet
        // opened. It changes the set of open panels while the manager is going through it.
        first.WhenOpened = () =>
        {
            first.CloseSelfPanel();
            UIMgr.S.OpenPanel(B, _ => updatesAtOpen = updates);
        };

        run.Frame();
        var second = (ProbePanel)UIMgr.S.FindPanel(B)!;
        // B was opened in the same pass as A, before any update event was sent, so listeners don't
        // see a state in between.
        Assert.Equal(("init visible open args()", 0), (second.TakeHooks(), updatesAtOpen));

        // Opening from inside the close hook must not be lost or undone by the close that is still
        // running.
        second.WhenClosed = () => UIMgr.S.OpenPanel(B, "again");
        second.CloseSelfPanel();
        run.Frame();
        Assert.Equal(["B"], run.Panels);
        Assert.EndsWith("visible open args(again)", second.TakeHooks());
        Assert.Empty(run.Errors);
    });

    [Fact]
    public void TheBackKeyGoesDownTheStackUntilAPanelBlocksIt() => PanelRig.Run(run =>
    {
        AddThree();
        var (low, top) = (run.Open<ProbePanel>(A), run.Open<ProbePanel>(B));
        (int, bool, bool)[] cases = [(0, true, false), (1, false, false), (2, true, true), (3, false, true)];
        // Each case gives the top panel's answer, whether the key gets to the lower panel, and
        // whether it ends up processed. Stopping the key and marking it are separate: 1 stops it
        // unmarked, and 2 marks it but lets it through.
        foreach (var (answer, reachesLow, handled) in cases)
        {
            var key = new KeyCodeEventInfo();
            top.BackAnswer = (BackKeyCodeResult)answer;
            low.TakeHooks();
            EventSystem.S.Send(EngineEventID.BackKeyDown, key);
            // The answer stands on both sides so that a failure shows which case it was.
            Assert.Equal((answer, reachesLow, handled), (answer, low.TakeHooks() == "back", key.IsProcess()));
        }
    });

    [Fact]
    public void OnlyRealScreensCountAsCoveringTheBoard() => PanelRig.Run(run =>
    {
        AddThree();
        // The other two screens let touches through and each of the three brings a mask along, and
        // a toast is added. None of these may count as covering the board, while the plain panel
        // opened later does.
        foreach (var id in new[] { UIID.GamingPanel, UIID.MainPanel, UIID.WorldUIPanel })
        {
            PanelRig.Add<ProbePanel>((int)id, id.ToString(), letsTouchesThrough: id != UIID.GamingPanel);
            run.Open<ProbePanel>((int)id).OpenDependPanel(EngineUI.MaskPanel);
        }

        FloatMessage.S.ShowMsg("Hello");
        run.Frame();
        Assert.False(UIMgr.S.HasTopPanelInPanel(UIID.GamingPanel));

        run.Open<ProbePanel>(A);
        Assert.True(UIMgr.S.HasTopPanelInPanel(UIID.GamingPanel));
        Assert.False(UIMgr.S.HasPanelActiveInScene(UIID.RulePanel) || UIMgr.S.HasTopPanelInPanel(UIID.RulePanel));
    });

    [Fact]
    public void APageSharesItsPanelsChannelAndASingletonPageIsAttachedOnce() => PanelRig.Run(run =>
    {
        PanelRig.Add<PreparedPanel>(A, "A");
        PanelRig.Add<AbstractPage>(B, "Page");
        var panel = run.Open<PreparedPanel>(A, "icon_gift");
        // The sprite named in the open argument has been loaded by the time the panel is open, so
        // it can be fetched straight away.
        Assert.NotNull(ResMgr.S.GetAsset<Sprite>("icon_gift"));

        List<AbstractPage> pages = [];
        panel.AttachPage(B, panel.Transform, pages.Add);
        panel.AttachPage(B, panel.Transform, pages.Add);
        // The first two calls share one page, and this one makes another: three callbacks, two
        // distinct pages.
        panel.AttachPage(B, panel.Transform, pages.Add, singleton: false);
        run.Frame();
        Assert.Equal((3, 2), (pages.Count, pages.Distinct().Count()));
        Assert.Equal((panel.panelID, true, 30), (pages[0].panelID, pages[0].hasOpen, panel.maxSortingOrder));
        Assert.Same(pages[0], panel.GetPage(B));

        // The page searches what its panel has loaded, and "icon_star" is not part of that. The
        // global search finds it and logs nothing, hence a single warning.
        Assert.Null(pages[0].FindSprite("icon_star"));
        Assert.NotNull(pages[0].FindSprite("icon_star", global: true));
        Assert.Equal(["Not Find Sprite:icon_star"], run.Warnings);

        // A page has no life of its own: closing one closes the panel and with it the other page.
        pages[2].CloseSelfPanel();
        Assert.False(panel.hasOpen || pages[0].hasOpen);
    });

    [Fact]
    public void FailuresAreLoggedAndLeaveTheManagerWorking() => PanelRig.Run(run =>
    {
        // The row exists but its template does not yet, so opening fails later than for A, which
        // has no row at all.
        UIDataTable.AddPanelData(B, null, "Late");
        UIMgr.S.OpenPanel(A);
        UIMgr.S.OpenDependPanel(55, B, null);
        UIMgr.S.AttachPage(55, B, UIMgr.S.uiRoot.panelRoot);
        UIMgr.S.OpenPanel(B);
        run.Frame();
        Assert.Equal(
            [
                "Failed to OpenPanel, Not Find UIData for UIID:900",
                "OpenDependPanel Not Find PanelID:55",
                "Not Find Panel To Attach Page:55",
            ],
            run.Errors.Take(3));
        Assert.Contains("The template of panel 901 could not be loaded:Bare:Late", run.Errors);
        Assert.Equal(-1, UIMgr.S.FindTopPanel());

        // Adding C under the name "Late" supplies the template that B's row asks for. The failed
        // attempt must not be remembered, so B now opens.
        PanelRig.Add<ProbePanel>(C, "Late");
        Assert.True(run.Open<ProbePanel>(B).hasOpen);

        run.ExpectException("broken hook");
        var survived = false;
        UIMgr.S.OpenPanel(C, _ => survived = true);
        ((ProbePanel)UIMgr.S.FindPanel(C)!).WhenOpened = () => throw new InvalidOperationException("broken hook");
        // The hook throws, but the callback still has to run: one broken panel must not stop the
        // rest of the pass.
        run.Frame();
        Assert.True(survived);
    });

    private static void AddThree()
    {
        PanelRig.Add<ProbePanel>(A, "A");
        PanelRig.Add<ProbePanel>(B, "B");
        PanelRig.Add<ProbePanel>(C, "C");
    }

    private sealed class PreparedPanel : AbstractPanel
    {
        /// <summary>
        /// Names the resources to load from the open arguments; the first one must be a string, or
        /// this throws.
        /// </summary>
        public static List<string> PrepareDynamicResource(object[] args) => [(string)args[0]];
    }

    private sealed class Logger : IPanelEventLogger
    {
        public List<string> Lines { get; } = [];

        public void LogPanelOpen(string panelName, PanelEventLogType eventType) => Lines.Add("+" + panelName);

        public void LogPanelClose(string panelName, PanelEventLogType eventType) => Lines.Add("-" + panelName);
    }
}
