namespace Norvex;

/// <summary>Says whether an open panel is to be destroyed.</summary>
public delegate bool PanelCloseFilter(int panelID, int uiID);

public sealed partial class UIMgr
{
    /// <summary>Closes a panel, unless another master still holds it.</summary>
    public void ClosePanel(AbstractPanel? panel)
    {
        if (panel == null)
        {
            return;
        }

        if (FindPanelInfo(panel.panelID) is { } info)
        {
            ClosePanelInfo(info);
        }
        else if (!m_CachedPanelList.Exists(cached => cached.uiID == panel.uiID))
        {
            Log.e("Not Find PanelInfo For Panel:" + panel.SceneObject.Name);
            panel.OnPanelClose(destroy: true);
            panel.SceneObject.Destroy();
        }
    }

    /// <summary>Closes every open panel of the id.</summary>
    public void ClosePanelAsUIID<T>(T uiID)
        where T : IConvertible
    {
        foreach (var info in m_Stack.WalkFromTop().Where(info => info.uiID == IntKey.Of(uiID)))
        {
            ClosePanelInfo(info);
        }
    }

    /// <summary>Ends a master's hold on the panels of the id, and closes those that it alone held.</summary>
    public void CloseDependPanel<T>(int master, T uiID)
        where T : IConvertible => RemoveMaster(master, info => info.uiID == IntKey.Of(uiID));

    /// <summary>Closes the panel's master, or when asked the top of its chain of masters.</summary>
    public void CloseParentPanel(AbstractPanel panel, bool allParent)
    {
        if (FindPanelInfo(panel.panelID) is not { } info)
        {
            return;
        }

        // Two panels can be each other's master, so the climb is bounded.
        var steps = allParent ? m_Stack.Count : 1;
        while (steps-- > 0 && FindPanelInfo(info.currentMaster) is { } master && master != info)
        {
            info = master;
        }

        ClosePanel(info.panel);
    }

    /// <summary>Forgets a panel whose object was destroyed by other means than this manager.</summary>
    public void OnPanelForceDestroy(AbstractPanel panel)
    {
        if (FindPanelInfo(panel.panelID) is { } info)
        {
            RemovePanelInfo(info);
            CheckNeedClosePanel(info.panelID);
            info.Recycle2Cache();
        }
        else
        {
            DestroyCached(cached => cached.panel == panel);
        }
    }

    /// <summary>Grants the id one more cache place until <see cref="UnShortCachePanel"/>.</summary>
    public void ShortCachePanel<T>(T uiID)
        where T : IConvertible => UIDataTable.Get(uiID)?.shortCacheCount += 1;

    /// <summary>Takes a granted cache place back; <paramref name="clean"/> destroys what then has no place.</summary>
    public void UnShortCachePanel<T>(T uiID, bool clean = true)
        where T : IConvertible
    {
        if (UIDataTable.Get(uiID) is not { } data)
        {
            return;
        }

        data.shortCacheCount--;
        if (clean && data.cacheCount <= 0)
        {
            DestroyCached(cached => cached.data.cacheCount <= 0);
        }
    }

    /// <summary>Destroys the open panels that the filter accepts (all, without one) and every cached panel.</summary>
    public void DestroyAllPanel(PanelCloseFilter? filter = null)
    {
        foreach (var info in m_Stack.WalkFromTop().Where(info => filter?.Invoke(info.panelID, info.uiID) ?? true))
        {
            RemovePanelInfo(info);
            info.ClosePanel(destroy: true);
            info.Recycle2Cache();
        }

        DestroyCached(_ => true);
    }

    private void ClosePanelInfo(PanelInfo info)
    {
        SetPanelSortingOrderDirty();
        var panelID = info.panelID;
        info.RemoveMaster(panelID);
        if (info.hasMaster)
        {
            return;
        }

        var instances = m_Stack.All.Concat(m_CachedPanelList).Count(other => other.uiID == info.uiID);
        var keep = instances <= info.data.cacheCount;
        RemovePanelInfo(info);
        if (keep)
        {
            m_CachedPanelList.Add(info);
        }

        info.ClosePanel(destroy: !keep);
        CheckNeedClosePanel(panelID);
        if (!keep)
        {
            info.Recycle2Cache();
        }
    }

    // A cached panel that its own close hook opened again is back under the same panel id, and stays.
    private void CheckNeedClosePanel(int panelID) => RemoveMaster(panelID, info => info.panelID != panelID);

    private void RemoveMaster(int master, Predicate<PanelInfo> affects)
    {
        SetPanelSortingOrderDirty();
        var affected = m_Stack.All.Where(info => affects(info)).ToList();
        for (var i = affected.Count - 1; i >= 0; i--)
        {
            affected[i].RemoveMaster(master);
        }

        foreach (var orphan in affected.Where(info => !info.hasMaster).Select(info => info.panelID).ToList())
        {
            if (FindPanelInfo(orphan) is { hasMaster: false } info)
            {
                ClosePanelInfo(info);
            }
        }
    }

    private void RemovePanelInfo(PanelInfo info)
    {
        if (!m_Stack.Remove(info))
        {
            Log.w("Already Remove Panel:" + info.uiID);
            return;
        }

        uiRoot.ReleasePanelSortingOrder(info.GiveUpSortIndex());
    }

    private void DestroyCached(Predicate<PanelInfo> match)
    {
        foreach (var info in m_CachedPanelList.FindAll(match))
        {
            m_CachedPanelList.Remove(info);
            info.panel?.SceneObject.Destroy();
            info.Recycle2Cache();
        }
    }
}
