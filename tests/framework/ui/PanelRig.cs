/*
 * Brings up the UI framework for tests and lets them make panels without a file behind them. Run
 * starts an isolated engine, SetUp registers the standard panels and the back key, and the test
 * then calls Add for its own panels and Open to show one. Add notes the behaviours under the
 * panel's name; when the framework asks for the resource, the "Bare:" prefix leads it to BareRes,
 * which builds a template from that note. ProbePanel lists its hooks in the order they ran.
 */
using System.Text.Json;

namespace Plumbrix.Tests;

/// <summary>The UI framework with its standard panels and the back key, and bare panels made to order.</summary>
internal static class PanelRig
{
    private const string Prefix = "Bare:";

    /// <summary>
    /// Static, so entries outlive a run; adding a name again replaces its behaviours.
    /// </summary>
    private static readonly Dictionary<string, Type[]> s_Bare = [];

    public static void Run(Action<TestRun> body) => Isolated.Engine(run =>
    {
        SetUp(run);
        body(run);
    });

    public static void SetUp(TestRun run)
    {
        ResMgr.S.InitResMgr();
        ResFactory.RegisterResCreate(Prefix, name => new BareRes(name));
        // Turns a panel name such as "A" into "Bare:A", which the creator registered above
        // answers. Without it the bare panels would be looked for elsewhere.
        PanelData.PREFIX_PATH = PageData.PREFIX_PATH = Prefix + "{0}";
        new SceneObject("Keys").Add<BackKey>();

        // The mode is on just while the standard panels are registered and must be off before Add
        // is used, or the bare names would be treated like theirs.
        UIDataTable.SetABMode(true);
        foreach (var id in new[] { EngineUI.FloatMessagePanel, EngineUI.MsgBoxPanel, EngineUI.MaskPanel })
        {
            UIDataTable.AddPanelData(id, null, $"Common/{id}", cacheCount: 1,
                letsTouchesThrough: id is not EngineUI.MsgBoxPanel);
        }

        UIDataTable.AddPanelData(EngineUI.ColorFadeTransition, null, "Common/ColorFadeTransition", cacheCount: 1);
        UIDataTable.AddPanelData(EngineUI.ExitPanel, typeof(ExitPanel), "Common/ExitPanel");
        UIDataTable.SetABMode(false);
        // Lets the start-up finish and then drops its log, so that a test finds its own messages
        // only.
        run.Wait(0.2);
        run.ClearLog();
    }

    /// <summary>Registers a 400 by 400 panel in the middle of the screen, with those behaviours as well.</summary>
    public static void Add<T>(
        int id, string name, bool singleton = true, int cache = 0, bool letsTouchesThrough = false,
        params Type[] more)
        where T : AbstractPage
    {
        s_Bare[name] = [typeof(Canvas), typeof(Raycaster), typeof(Image), typeof(T), .. more];
        // A page that is not a panel goes into the page table; singleton, cache and
        // letsTouchesThrough have no effect on it.
        if (typeof(T).IsAssignableTo(typeof(AbstractPanel)))
        {
            UIDataTable.AddPanelData(id, typeof(T), name, singleton, cache, letsTouchesThrough);
        }
        else
        {
            UIDataTable.AddPageData(id, typeof(T), name);
        }
    }

    /// <summary>Opens a panel and runs the frame in which it wakes.</summary>
    public static T Open<T>(this TestRun run, int id, params object[] args)
        where T : AbstractPanel
    {
        UIMgr.S.OpenPanel(id, args);
        var panel = (T)UIMgr.S.FindPanel(id)!;
        // The panel is already found before this frame, but wakes during it; a test that skips it
        // would see no hooks of the opening yet.
        run.Frame();
        return panel;
    }

    /// <summary>Sets members as a template would.</summary>
    public static void Author(this object target, params (string Name, object Value)[] members)
    {
        foreach (var (name, value) in members)
        {
            AuthoredMembers.FindLoosely(target.GetType(), name)!.SetValue(target, value);
        }
    }

    private sealed class BackKey : Behaviour
    {
        private readonly KeyCodeTracker m_Tracker = new();

        protected override void OnLateFrame() => m_Tracker.RunLateFrame();
    }

    private sealed class BareRes : AbstractRes
    {
        public BareRes(string resName) => name = resName;

        /// <summary>
        /// Builds only if loading may begin. For an unknown name Build gives null, and EndLoad gets
        /// that together with the message.
        /// </summary>
        public override bool LoadSync() => TryBeginLoad() && EndLoad(Build(name[Prefix.Length..]), "No such panel:");

        /// <summary>
        /// Posted to the runtime instead of loaded on the spot, so the caller gets control back
        /// before the resource is there.
        /// </summary>
        public override void LoadAsync() => Runtime.Current.Post(() => LoadSync());

        private static ObjectTemplate? Build(string name)
        {
            if (!s_Bare.TryGetValue(name, out var classes))
            {
                return null;
            }

            // Describes one node in the form NodeTree reads, with each behaviour given by its full
            // type name so that test classes are found as well.
            var behaviours =
                classes.Select(type => new Dictionary<string, string?> { ["$class"] = type.AssemblyQualifiedName });
            var nodes = JsonSerializer.SerializeToElement(new[] { new { name, size = "400 400", behaviours } });
            // The lookup handed to the binder finds nothing, which is enough for a node that
            // refers to no other asset.
            return new ObjectTemplate(new NodeTree(nodes, new ValueBinder(_ => null)));
        }
    }
}

/// <summary>A panel that writes down its hooks.</summary>
internal class ProbePanel : AbstractPanel
{
    private readonly List<string> m_Hooks = [];

    public BackKeyCodeResult BackAnswer { get; set; }

    public Action? WhenOpened { get; set; }

    public Action? WhenClosed { get; set; }

    public bool IsParked => SceneObject.Layer == Layers.HiddenUI;

    public bool TakesInput => Get<Raycaster>()!.Enabled;

    /// <summary>The hooks that ran since the last look.</summary>
    public string TakeHooks()
    {
        var hooks = string.Join(' ', m_Hooks);
        m_Hooks.Clear();
        return hooks;
    }

    public void Note(string hook) => m_Hooks.Add(hook);

    public override void OnBecomeVisible() => Note("visible");

    public override void OnBecomeHide() => Note("hidden");

    public override void OnTransitionFinish(bool mode) => Note("uncovered");

    public override BackKeyCodeResult OnBackKeyDown()
    {
        Note("back");
        return BackAnswer;
    }

    protected override void OnUIInit() => Note("init");

    protected override void OnOpen() => Note("open");

    protected override void OnPanelOpen(params object[] args)
    {
        // An opening without arguments is noted as "args()".
        Note($"args({string.Join(',', args)})");
        // Called after the note, so hooks that the callback sets off come later in the list.
        WhenOpened?.Invoke();
    }

    protected override void OnClose()
    {
        Note("close");
        WhenClosed?.Invoke();
    }
}
