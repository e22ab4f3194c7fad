namespace Norvex;

/// <summary>The base of every screen. It is opened by id through <see cref="UIMgr"/>, never created directly.</summary>
public partial class AbstractPanel : AbstractPage
{
    [Authored] private PanelHideMask m_HideMask;

    private bool m_CustomVisibleFlag = true;
    private int m_SortingOrder = -1;
    private int m_MaxSortingOrder = -1;
    private bool m_IsOrderDirty;
    private int m_LastOpenFrame = -1;

    /// <summary>What this panel does to those below it while it is shown.</summary>
    public PanelHideMask hideMask
    {
        get => m_HideMask;
        set
        {
            if (value != m_HideMask && isRootPage)
            {
                UIMgr.S.SetPanelSortingOrderDirty();
            }

            m_HideMask = value;
        }
    }

    /// <summary>False hides the panel while it stays open.</summary>
    public bool customVisibleFlag
    {
        get => m_CustomVisibleFlag;
        set
        {
            if (value == m_CustomVisibleFlag)
            {
                return;
            }

            m_CustomVisibleFlag = value;
            if (isRootPage)
            {
                UIMgr.S.SetPanelVisible(this, value);
                UIMgr.S.SetPanelSortingOrderDirty();
            }
        }
    }

    /// <summary>The sorting order of the panel's first canvas.</summary>
    public int sortingOrder => m_SortingOrder;

    /// <summary>The first sorting order above the panel's canvases, where the next panel starts.</summary>
    public int maxSortingOrder
    {
        get => m_MaxSortingOrder;
        set => m_MaxSortingOrder = value;
    }

    /// <summary>The frame in which the panel last got the arguments of an opening.</summary>
    public int lastOpenFrame => m_LastOpenFrame;

    public bool isOrderDirty => m_IsOrderDirty;

    /// <summary>A fixed place in the stack, when above 0; otherwise the manager decides.</summary>
    public virtual int sortIndex => -1;

    /// <summary>Has the canvas orders written again, as is needed after a canvas was added.</summary>
    public void SetSortingOrderDirty()
    {
        m_IsOrderDirty = true;
        UIMgr.S.SetPanelSortingOrderDirty();
    }

    public void SetSiblingIndexAndSortingOrder(int siblingIndex, int order)
    {
        if (m_IsOrderDirty || order != m_SortingOrder)
        {
            m_SortingOrder = order;
            Transform.SiblingIndex = siblingIndex;
            UpdateCanvasSortingOrder();
        }
    }

    /// <summary>Numbers the panel's canvases upwards from its sorting order, and tells its pages.</summary>
    public void UpdateCanvasSortingOrder()
    {
        var order = m_SortingOrder;
        foreach (var canvas in SceneObject.GetAllInChildren<Canvas>(includeInactive: true))
        {
            canvas.OverrideSorting = true;
            canvas.PixelPerfect = false;
            canvas.SortingOrder = order;
            order += UIMgr.CANVAS_OFFSET;
        }

        m_MaxSortingOrder = order;
        SendViewEvent(ViewEvent.OnSortingLayerUpdate);
        foreach (var observer in SceneObject.GetAllInChildren<SortingOrderObserver>())
        {
            observer.OnSortingOrderUpdate();
        }

        m_IsOrderDirty = false;
    }

    /// <summary>The manager's call for each opening: the pages open, then the panel gets its arguments.</summary>
    internal void OnPanelOpen(bool firstOpen, object?[]? args)
    {
        m_LastOpenFrame = Time.FrameCount;
        SendViewEvent(ViewEvent.OnPanelOpen);
        ERunner.Run(() => OnPanelOpen((args ?? [])!));
        SendViewEvent(ViewEvent.OnParamUpdate);
    }

    /// <summary>The manager's call when the panel closes: the pages close.</summary>
    internal void OnPanelClose(bool destroy) => SendViewEvent(ViewEvent.OnPanelClose);

    public virtual void OnBecomeHide()
    {
    }

    public virtual void OnBecomeVisible()
    {
    }

    /// <summary>Asked of each open panel, from the top, when the back key is pressed.</summary>
    public virtual BackKeyCodeResult OnBackKeyDown() => BackKeyCodeResult.NONE;

    /// <summary>Runs when the transition that led to this panel has uncovered it.</summary>
    public virtual void OnTransitionFinish(bool mode)
    {
    }

    /// <summary>Runs for each opening with the opener's arguments, also when the panel was open already.</summary>
    protected virtual void OnPanelOpen(params object[] args)
    {
    }

    // The first orders were written while the panel slept, so its pages have yet to hear of them.
    protected override void OnFirstFrame()
    {
        if (isRootPage)
        {
            SetSortingOrderDirty();
        }
    }

    protected override void BeforDestroy()
    {
        if (isRootPage)
        {
            UIMgr.S.OnPanelForceDestroy(this);
        }
    }

    protected override void OnViewEvent(ViewEvent e, params object[] args)
    {
        if (!isRootPage)
        {
            return;
        }

        switch (e)
        {
            case ViewEvent.Action_ShowPanel:
                customVisibleFlag = true;
                break;
            case ViewEvent.Action_HidePanel:
                customVisibleFlag = false;
                break;
            case ViewEvent.Action_ClosePanel:
                UIMgr.S.ClosePanel(this);
                break;
        }
    }

    /// <summary>Dims the panels below with the one mask that all pop-ups share, while this one is open.</summary>
    protected void OpenDimMask() => OpenDependPanel(EngineUI.MaskPanel, -1);
}
