namespace Norvex;

/// <summary>A view that opens and closes with the panel it belongs to. A panel is its own root page.</summary>
public partial class AbstractPage : AbstractUIElement
{
    [Authored] private SpritesData[] m_SpritesData = [];
    [Authored] private PanelEventLogType m_PanelEventLogType;

    private AbstractPage? m_ParentPage;
    private int m_PanelID = -1;
    private int m_UIID = -1;
    private bool m_HasInitUI;
    private bool m_HasOpen;
    private EventRegisterHelper? m_EventRegisterHelper;
    private SpritesHandler? m_SpritesHandler;
    private ResLoader? m_GlobalResLoader;

    /// <summary>The id that this page or panel is registered under.</summary>
    public int uiID { get => m_UIID; internal set => m_UIID = value; }

    /// <summary>The id of the panel instance that this page belongs to.</summary>
    public int panelID
    {
        get => parentPage?.panelID ?? m_PanelID;
        internal set => m_PanelID = value;
    }

    /// <summary>The page that this one is attached to; null for a panel.</summary>
    public AbstractPage? parentPage { get => m_ParentPage; internal set => m_ParentPage = value; }

    public bool hasOpen => m_HasOpen;

    /// <summary>The registered short name; empty when there is none.</summary>
    public string uiName => UIDataTable.Get(uiID)?.shortName ?? "";

    private protected bool isRootPage => parentPage == null;

    public int GetParentPanelID() => panelID;

    /// <summary>Sends an event to the panel and all its pages.</summary>
    public void SendViewEvent(ViewEvent key, params object?[]? args) =>
        UIMgr.S.uiEventSystem.Send(panelID, key, args ?? []);

    public void CloseSelfPanel() => SendViewEvent(ViewEvent.Action_ClosePanel);

    public void HideSelfPanel() => SendViewEvent(ViewEvent.Action_HidePanel);

    public void ShowSelfPanel() => SendViewEvent(ViewEvent.Action_ShowPanel);

    /// <summary>Opens a panel that lies just above this one and ends with it.</summary>
    public void OpenDependPanel<T>(T uiID, params object?[]? args)
        where T : IConvertible => OpenDependPanel(uiID, 1, args);

    /// <summary>Opens a panel that sorts at an offset from this one (-1: just below) and ends with it.</summary>
    public void OpenDependPanel<T>(T uiID, int sortIndexOffset, params object?[]? args)
        where T : IConvertible => UIMgr.S.OpenDependPanel(panelID, uiID, null, sortIndexOffset, args);

    public void CloseDependPanel<T>(T uiID)
        where T : IConvertible => UIMgr.S.CloseDependPanel(panelID, uiID);

    public void AttachPage<T>(T uiID, Transform? parent, Action<AbstractPage>? listener = null, bool singleton = true)
        where T : IConvertible => UIMgr.S.AttachPage(panelID, uiID, parent, listener, singleton);

    public AbstractPage? GetPage<T>(T uiID)
        where T : IConvertible => UIMgr.S.FindPanelPage(panelID, uiID);

    /// <summary>Listens on the global bus until the page closes.</summary>
    public void RegisterEvent<K>(K key, OnEvent callback)
        where K : IConvertible
    {
        m_EventRegisterHelper ??= ObjectPool<EventRegisterHelper>.S.Allocate();
        m_EventRegisterHelper.eventSystem = EventSystem.S;
        m_EventRegisterHelper.Register(key, callback);
    }

    public void SendEvent<K>(K key, params object?[]? args)
        where K : IConvertible => EventSystem.S.Send(key, args);

    public void UnRegisterAllEvent()
    {
        ObjectPool<EventRegisterHelper>.S.Recycle(m_EventRegisterHelper);
        m_EventRegisterHelper = null;
    }

    /// <summary>A sprite from this page's sets or its parents'; a global search also tries the bundles.</summary>
    public Sprite? FindSprite(string spriteName, bool global = false)
    {
        var sprite = FindInSpriteSets(spriteName);
        if (sprite == null && global)
        {
            m_GlobalResLoader ??= ResLoader.Allocate("AbstractPage");
            sprite = m_GlobalResLoader.LoadSync(spriteName) as Sprite;
        }

        if (sprite == null)
        {
            Log.w("Not Find Sprite:" + spriteName);
        }

        return sprite;
    }

    /// <summary>Gives back the sprites that were loaded by name.</summary>
    public void ReleaseAllGlobalRes()
    {
        m_GlobalResLoader?.Recycle2Cache();
        m_GlobalResLoader = null;
    }

    public void OpenPage()
    {
        if (m_HasOpen)
        {
            return;
        }

        // A page attached to a panel that is still asleep has not been woken by the engine.
        InitUI();
        m_HasOpen = true;
        ERunner.Run(OnOpen);
        if (isRootPage)
        {
            UIMgr.S.LogPanelOpen(uiName, m_PanelEventLogType);
        }
    }

    public void ClosePage()
    {
        if (!m_HasOpen)
        {
            return;
        }

        m_HasOpen = false;
        UnRegisterAllEvent();
        ERunner.Run(OnClose);
        if (isRootPage)
        {
            UIMgr.S.LogPanelClose(uiName, m_PanelEventLogType);
        }
    }

    protected sealed override void OnCreate() => InitUI();

    protected sealed override void OnDestroy()
    {
        if (MonoSingleton.isApplicationQuit)
        {
            return;
        }

        ClosePage();

        // A page that never opened may still have registered for events when it woke.
        UnRegisterAllEvent();
        UIMgr.S.uiEventSystem.UnRegister(panelID, OnParentPanelEvent);
        BeforDestroy();
        ReleaseAllGlobalRes();
        parentPage = null;
    }

    /// <summary>Runs when the object is destroyed, after the page has closed.</summary>
    protected virtual void BeforDestroy()
    {
    }

    /// <summary>Runs once, when the object wakes: the place to bind buttons.</summary>
    protected virtual void OnUIInit()
    {
    }

    /// <summary>Runs once for each change from closed to open.</summary>
    protected virtual void OnOpen()
    {
    }

    /// <summary>Runs once for each change from open to closed; the page's bus listeners are gone by then.</summary>
    protected virtual void OnClose()
    {
    }

    /// <summary>Runs after the panel's canvases got new sorting orders.</summary>
    protected virtual void OnSortingLayerUpdate()
    {
    }

    /// <summary>Runs after the panel has read the arguments of an opening.</summary>
    protected virtual void OnParamUpdate()
    {
    }

    /// <summary>Runs for every event on the panel's channel. The one argument is the sender's argument array.</summary>
    protected virtual void OnViewEvent(ViewEvent e, params object[] args)
    {
    }

    private void InitUI()
    {
        if (m_HasInitUI)
        {
            return;
        }

        m_HasInitUI = true;
        if (panelID > 0)
        {
            UIMgr.S.uiEventSystem.Register(panelID, OnParentPanelEvent);
        }

        ERunner.Run(OnUIInit);
    }

    private void OnParentPanelEvent(int key, params object[] args)
    {
        if (args is not [ViewEvent viewEvent, .. var rest])
        {
            return;
        }

        switch (viewEvent)
        {
            case ViewEvent.OnPanelOpen:
                OpenPage();
                break;
            case ViewEvent.OnPanelClose:
                ClosePage();
                break;
            case ViewEvent.OnParamUpdate:
                ERunner.Run(OnParamUpdate);
                break;
            case ViewEvent.OnSortingLayerUpdate:
                ERunner.Run(OnSortingLayerUpdate);
                break;
        }

        ERunner.Run(() => OnViewEvent(viewEvent, rest));
    }

    private Sprite? FindInSpriteSets(string spriteName)
    {
        if (m_SpritesHandler == null && m_SpritesData.Length > 0)
        {
            m_SpritesHandler = new SpritesHandler();
            m_SpritesHandler.SetData(m_SpritesData);
        }

        return m_SpritesHandler?.FindSprite(spriteName) ?? parentPage?.FindInSpriteSets(spriteName);
    }
}
