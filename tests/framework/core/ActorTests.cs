/*
 * Checks the base layer that runs a program: actors with their components, the start process, the
 * application manager, singletons, key input and disposal. Most tests run inside Isolated.Engine
 * and advance it by frames or steps, because awake, start, update and key handling happen there
 * and not at the call that sets them up. Small private subclasses at the end write their hooks
 * into lists or strings, and the tests compare these as a whole, so a changed order fails as
 * surely as a missing call.
 */
namespace Plumbrix.Tests;

public class ActorTests
{
    [Fact]
    public void ComponentsLiveInOrderAndLateOnesCatchUp() => Isolated.Engine(run =>
    {
        var calls = new List<string>();
        // The inactive host holds back the life cycle: components can be added in any order, and
        // nothing is logged until SetActive.
        var host = new SceneObject("Hub", active: false);
        var actor = host.Add<AbstractModuleMgr>();
        var last = new Probe<long>(calls, ComOrderDefine.LAST);
        actor.AddCom(last);
        // Its start hook adds a further component in the middle of the start round, which is the
        // late arrival the test is about.
        actor.AddCom(new Probe<int>(calls, ComOrderDefine.FIRST) { Started = () => actor.AddCom(new Probe<byte>(calls)) });
        // A second Probe<int> is the same component type, so it is dropped with the warning below.
        actor.AddCom(new Probe<int>(calls));
        Assert.Equal(["Already Add Component:Hub"], run.Warnings);
        // Name leaves out the type argument, so both probes answer to the same name; the one added
        // first is expected.
        Assert.Same(last, actor.GetModule(last.GetType().Name));

        host.SetActive(true);
        run.Frame();
        // Awake and start go from low order to high, update from high to low. The latecomer with
        // order 100 wakes during start 0 and still starts before 9999.
        Assert.Equal(
            "awake 0, awake 9999, start 0, awake 100, start 100, start 9999, update 9999, update 100, update 0",
            string.Join(", ", calls));

        calls.Clear();
        // The removal happens inside the update round: order 9999 runs first and takes out 100,
        // which is destroyed at once and gets no update, while 0 still has its turn.
        last.Updated = actor.RemoveCom<Probe<byte>>;
        run.Frame();
        host.DestroyNow();
        Assert.Equal(["update 9999", "destroy 100", "update 0", "destroy 0", "destroy 9999"], calls);
        Assert.Null(last.actor);
    });

    [Fact]
    public void TheStartProcessGivesEachStepAFrameAndThenRemovesItself() => Isolated.Engine(run =>
    {
        var calls = new List<string>();
        var actor = new SceneObject("Game").Add<AbstractActor>();
        var process = actor.AddMonoCom<Process>();
        var slow = new ExecuteNode { tips = "slow", progress = 0.5f };
        // The null is skipped, so four steps count. Only the slow one is unfinished, and it holds
        // up the step behind it.
        Array.ForEach([Instant(), null, Instant(), slow, Instant()], process.Append);
        process.executeContainer!.On_ExecuteContainerBeginEvent += () => calls.Add("begin");
        process.executeContainer.On_ExecuteTipsEvent += calls.Add;
        process.SetFinishListener(() => calls.Add($"done at {process.totalSchedule}"));

        run.Frame();
        Assert.Equal(["begin", "Default", "Default"], calls);
        run.Frame(5);
        // Two finished steps and half of the third out of four: (1 + 1 + 0.5) / 4 = 0.625.
        Assert.Equal(0.625f, process.totalSchedule);

        slow.isFinish = true;
        run.Frame(2);
        Assert.Equal(["slow", "Default", "done at 1"], calls[3..]);
        // The finish listener has run by now and still saw a total of 1; after it the process is
        // gone from its object and from the actor.
        Assert.True(process.IsDestroyed);
        Assert.Null(actor.GetCom<Process>());

        static ExecuteNode Instant() => new() { isFinish = true };
    });

    [Fact]
    public void TheApplicationManagerStartsUpAndAnnouncesPauseFocusAndQuit() => Isolated.Engine(run =>
    {
        var calls = Shell.S.Calls;
        // Relies on the ids from focus change to quit being consecutive. The last digit of the key
        // marks the event in the log, followed by its arguments.
        for (var id = EngineEventID.OnApplicationFocusChange; id <= EngineEventID.OnApplicationQuit; id++)
        {
            EventSystem.S.Register(id, (key, param) => calls.Add($"{key % 10}{string.Concat(param)}"));
        }

        run.Frame(2);
        Assert.NotNull(SceneObject.FindBehaviour<MainThreadHandler>());
        Runtime.Current.SetFocus(false);
        Runtime.Current.SetPaused(true);
        // Start-up runs libraries, environment, game. Losing focus then raises the events ending
        // in 3 and 6, pausing those ending in 4 and 5, each with the new value.
        Assert.Equal(["libraries in en", "environment", "game", "3False", "6False", "4True", "5True"], calls);

        run.Quit();
        Assert.Equal("7", calls[^1]);
        // After quitting, asking for a singleton gives null instead of building a new one during
        // shutdown.
        Assert.Null(MemoryMgr.S);
    });

    [Fact]
    public void SceneSingletonsShareTheirHostsAndAdoptPlacedBehaviours() => Isolated.Engine(run =>
    {
        // The singleton is first asked for while the overlay is the current stage, yet it must be
        // created on the game's stage.
        using (Runtime.Current.Overlay.Enter())
        {
            Assert.Same(Runtime.Current.Game, AppLoopMgr.S.Stage);
        }

        Assert.Same(AppLoopMgr.S.SceneObject, MainThreadHandler.S.SceneObject);
        Assert.Same(AppLoopMgr.S.Transform.Parent, MemoryMgr.S.Transform.Parent);
        Assert.Equal("[App]/MemoryMgr", MemoryMgr.S.Transform.Path);
        Assert.True(MemoryMgr.S.Transform.Root.SceneObject.SurvivesSceneLoads);
        Assert.Null(SceneObjectHelper.FindSceneObject("[App]/Missing/Deeper", build: false, dontDestroy: false));

        var placed = new SceneObject("Placed").Add<Shell>();
        // An instance already placed in the scene is adopted. Once that is removed, the next
        // access builds a host of its own, named after the type.
        Assert.Same(placed, Shell.S);
        placed.RemoveNow();
        Assert.Equal("Singleton of Shell", Shell.S.SceneObject.Name);

        // The instance must be stored before OnSingletonInit runs, or reading S inside that hook
        // would not return the same object.
        Assert.Same(Plain.S, Plain.S.SeenWhileStarting);
    });

    [Fact]
    public void TheBackKeyQuitsOnlyAfterTwoQuickPressesThatNobodyTook() => Isolated.Engine(run =>
    {
        var tracker = new KeyCodeTracker();
        var (hints, taken) = (0, true);
        tracker.SetDefaultProcessListener(() => hints++);
        Shell.S.onApplicationOnGUI += tracker.RunLateFrame;
        EventSystem.S.Register(EngineEventID.BackKeyDown, (_, param) =>
        {
            // Calling Process marks the press as handled, so the tracker neither hints nor counts
            // it towards quitting.
            if (taken)
            {
                ((KeyCodeEventInfo)param[0]).Process();
            }
        });

        // The first press is taken. The next two, one of them after a long gap, leave a single
        // hint between them and do not quit.
        Press(after: 0);
        taken = false;
        Press(after: 1);
        Press(after: 60);
        Assert.Equal((1, false), (hints, Runtime.Current.HasQuit));

        // Counted from the press after the long gap, the second quick press only adds a hint and
        // the third one quits.
        Press(after: 1);
        Assert.Equal((2, false), (hints, Runtime.Current.HasQuit));
        Press(after: 1);
        Assert.True(Runtime.Current.HasQuit);

        void Press(double after)
        {
            run.Step(after);
            run.PressKey(Key.Escape);
        }
    });

    [Fact]
    public void KeyMonitorsReportBeginHoldAndEnd() => Isolated.Engine(run =>
    {
        var calls = new List<string>();
        var keys = new KeyboardInputter();
        keys.RegisterKeyCodeMonitor(Key.F1, () => calls.Add("begin"), () => calls.Add("end"), () => calls.Add("hold"));
        // The inputter runs from both the update and the GUI pass, yet one key press must give one
        // begin, one hold and one end.
        Shell.S.onApplicationUpdate += keys.RunLateFrame;
        Shell.S.onApplicationOnGUI += keys.RunLateFrame;

        run.PressKey(Key.F1);
        keys.isEnabled = false;
        run.PressKey(Key.F1);
        Assert.Equal(["begin", "hold", "end"], calls);
    });

    [Fact]
    public void ADisposableObjectIsReleasedOnce()
    {
        var resource = new Resource();
        resource.Dispose();
        resource.Dispose();
        // The text grows with each hook call, so a second release or a swapped order would show.
        Assert.Equal("managed, other", resource.Released);
    }

    /// <summary>
    /// The type argument is used only to make distinct component types, since an actor accepts one
    /// component per type.
    /// </summary>
    private sealed class Probe<TKind>(List<string> calls, int order = ComOrderDefine.DEFAULT) : AbstractModule
    {
        public Action? Started { get; init; }

        public Action? Updated { get; set; }

        public override int comOrder => order;

        public override void OnComStart() => Note("start", Started);

        public override void OnComUpdate(float dt) => Note("update", Updated);

        protected override void OnComAwake() => Note("awake");

        protected override void OnComDestroy() => Note("destroy");

        private void Note(string step, Action? then = null)
        {
            // Logged before the callback runs, so whatever the callback triggers appears after
            // this step.
            calls.Add($"{step} {order}");
            then?.Invoke();
        }
    }

    private sealed class Process : AbstractStartProcess;

    private sealed class Shell : AbstractApplicationMgr<Shell>
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Reads the language here to show that it is already known when the libraries are set up.
        /// </summary>
        protected override void InitThirdLibConfig() => Calls.Add("libraries in " + I18Mgr.S.langugePrefix);

        protected override void InitAppEnvironment() => Calls.Add("environment");

        protected override void StartGame() => Calls.Add("game");
    }

    private sealed class Plain : TSingleton<Plain>
    {
        public Plain? SeenWhileStarting { get; private set; }

        public override void OnSingletonInit() => SeenWhileStarting = S;
    }

    private sealed class Resource : DisposableObject
    {
        public string Released { get; private set; } = "";

        protected override void DisposeGC() => Released += "managed, ";

        protected override void DisposeNGC() => Released += "other";
    }
}
