namespace Norvex;

public sealed partial class UIMgr
{
    private bool m_PanelSortingOrderDirty;
    private PanelHideMask m_TopPanelHideMask;

    /// <summary>A mask laid on top of the whole stack, as the tutorial does while a step runs.</summary>
    public PanelHideMask topPanelHideMask
    {
        get => m_TopPanelHideMask;
        set
        {
            m_PanelSortingOrderDirty |= value != m_TopPanelHideMask;
            m_TopPanelHideMask = value;
        }
    }

    private bool needsReSort => m_PanelSortingOrderDirty || m_Stack.hasChanged;

    /// <summary>Asks for a re-sort at the next frame or late-frame hook.</summary>
    public void SetPanelSortingOrderDirty() => m_PanelSortingOrderDirty = true;

    /// <summary>Hides or shows an open panel without closing it.</summary>
    public void SetPanelVisible(AbstractPanel panel, bool visible) =>
        FindPanelInfo(panel.panelID)?.customVisibleFlag = visible;

    /// <summary>Hides or shows every open panel of the id without closing it.</summary>
    public void SetPanelVisible<T>(T uiID, bool visible)
        where T : IConvertible
    {
        foreach (var info in m_Stack.All.Where(info => info.uiID == IntKey.Of(uiID)))
        {
            info.customVisibleFlag = visible;
        }
    }

    /// <summary>Has the next re-sort apply the panel's state again, changed or not. Asks for no re-sort.</summary>
    public void SetPanelStateDirtyByPanelId(int panelId) => FindPanelInfo(panelId)?.SetStateDirty();

    protected override void OnFrame() => ReSortPanel();

    protected override void OnLateFrame() => ReSortPanel();

    private void ReSortPanel()
    {
        if (!needsReSort)
        {
            return;
        }

        while (needsReSort)
        {
            m_PanelSortingOrderDirty = false;
            m_Stack.Sort();
            m_Stack.UpdateVisibility(m_TopPanelHideMask);
            DeliverOpenings();
        }

        EventSystem.S.Send(EngineEventID.OnPanelUpdate);
    }

    // Stops as soon as a hook has changed the stack: the panels above must be sorted again before they open.
    private void DeliverOpenings()
    {
        for (var i = 0; i < m_Stack.Count && !needsReSort; i++)
        {
            m_Stack.All[i].OpenPanel();
        }
    }
}
