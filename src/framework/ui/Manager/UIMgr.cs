namespace Norvex;

/// <summary>Owns every panel: opens, stacks, caches and closes them by their registered ids.</summary>
/// <remarks>
/// Opening has two phases. The instance exists, still asleep, when the call returns; its hooks run at the next
/// re-sort, which is later in the same frame or early in the next.
/// </remarks>
[TMonoSingleton("[Tools]/UIMgr")]
public sealed partial class UIMgr : TMonoSingleton<UIMgr>
{
    /// <summary>The step between the sorting orders of one panel's canvases.</summary>
    public const int CANVAS_OFFSET = 10;

    private readonly EventSystem m_UIEventSystem = ObjectPool<EventSystem>.S.Allocate();
    private readonly PanelStack m_Stack = new();
    private readonly List<PanelInfo> m_CachedPanelList = [];
    private UIRoot? m_UIRoot;
    private int m_NextPanelID;
    private IPanelEventLogger? m_PanelEventLogger;

    /// <summary>The bus between each panel and its pages, keyed by panel id.</summary>
    public EventSystem uiEventSystem => m_UIEventSystem;

    public UIRoot uiRoot => m_UIRoot ?? throw new InvalidOperationException("There is no UI root.");

    public IPanelEventLogger? panelEventLogger { get => m_PanelEventLogger; set => m_PanelEventLogger = value; }

    /// <summary>Hands out the next panel id.</summary>
    public int nextPanelID => ++m_NextPanelID;

    /// <summary>The open panels, bottom first.</summary>
    public IEnumerable<AbstractPanel> openPanels =>
        m_Stack.All.Select(info => info.panel).OfType<AbstractPanel>();

    public override void OnSingletonInit()
    {
        m_UIRoot ??= SceneObject.FindBehaviour<UIRoot>() ?? LoadUIRoot();
        if (m_UIRoot == null)
        {
            Log.e("Error:UIRoot Is Null.");
        }

        ObjectPool<PanelInfo>.S.maxCacheCount = 10;
        ObjectPool<PanelInfo.OpenParam>.S.maxCacheCount = 20;
        EventSystem.S.Register(EngineEventID.BackKeyDown, OnBackKeyDown);
    }

    /// <summary>The topmost open instance of the id, or null.</summary>
    public AbstractPanel? FindPanel<T>(T uiID)
        where T : IConvertible => m_Stack.FindTop(IntKey.Of(uiID))?.panel;

    public bool HasPanelActiveInScene<T>(T ui)
        where T : IConvertible => FindPanel(ui) != null;

    /// <summary>The id of the topmost open panel that is in the filter (white) or not in it; -1 for none.</summary>
    public int FindTopPanel<T>(T[]? filter, bool white = true)
        where T : IConvertible =>
        m_Stack.All
            .LastOrDefault(info => filter == null || filter.Any(id => IntKey.Of(id) == info.uiID) == white)?.uiID ?? -1;

    /// <summary>The id of the topmost open panel; -1 for none.</summary>
    public int FindTopPanel() => FindTopPanel<int>(null);

    /// <summary>Whether a screen lies over that panel, not counting those whose rows let touches through.</summary>
    public bool HasTopPanelInPanel<T>(T ui)
        where T : IConvertible
    {
        if (FindPanel(ui) is not { } panel)
        {
            return false;
        }

        foreach (var info in m_Stack.All)
        {
            if (!info.data.letsTouchesThrough && info.panel is { hasOpen: true } other
                && other.maxSortingOrder > panel.maxSortingOrder)
            {
                return true;
            }
        }

        return false;
    }

    public void LogPanelOpen(string panelName, PanelEventLogType eventType)
    {
        if (eventType != PanelEventLogType.None)
        {
            m_PanelEventLogger?.LogPanelOpen(panelName, eventType);
        }
    }

    public void LogPanelClose(string panelName, PanelEventLogType eventType)
    {
        if (eventType != PanelEventLogType.None)
        {
            m_PanelEventLogger?.LogPanelClose(panelName, eventType);
        }
    }

    private UIRoot? LoadUIRoot()
    {
        var loader = ResLoader.Allocate("UIMgr");
        var root = (loader.LoadSync(ProjectPathConfig.uiRootPath) as ObjectTemplate)?.Instantiate(Stage);
        loader.Recycle2Cache();

        // The panels outlive any scene, as this manager does.
        root?.SurvivesSceneLoads = true;
        return root?.Get<UIRoot>();
    }

    private PanelInfo? FindPanelInfo(int panelID) => m_Stack.Find(panelID);

    private void OnBackKeyDown(int key, params object[] args)
    {
        if (!EngineEvents.BackKeyDown.TryRead(args, out var backKey))
        {
            return;
        }

        foreach (var info in m_Stack.WalkFromTop())
        {
            var result = info.panel?.OnBackKeyDown() ?? BackKeyCodeResult.NONE;
            if (result.HasFlag(BackKeyCodeResult.PROCESS))
            {
                backKey.Process();
            }

            if (result.HasFlag(BackKeyCodeResult.BLOCK))
            {
                return;
            }
        }
    }
}
