/*
 * Attaches pages to nodes of open panels and keeps track of those attached as singletons. The
 * manager looks up the panel's record and the page's registry row; the record then loads the
 * template and makes a sleeping instance, which ProcessAttachPage wires up, wakes and opens. All
 * of this happens within the one call, and the callbacks run after the page has been opened. Each
 * record holds its singleton slots in m_PageWrapList, where a repeated attach and FindPanelPage
 * look them up.
 */
namespace Norvex;

public sealed partial class UIMgr
{
    /// <summary>Attaches a page under a node of an open panel. It lives and dies with the panel's object.</summary>
    public void AttachPage<T>(
        int panelID, T uiID, Transform? parent, Action<AbstractPage>? listener = null, bool singleton = true)
        where T : IConvertible
    {
        if (parent == null)
        {
            Log.e("Failed to Open Page, parent is Null.");
        }
        else if (FindPanelInfo(panelID) is not { } info)
        {
            Log.e("Not Find Panel To Attach Page:" + panelID);
        }
        else if (UIDataTable.Get(uiID) is not { } data)
        {
            Log.e("Failed to load UI, Not Find UIData For:" + IntKey.Of(uiID));
        }
        else
        {
            info.AttachPage(data, parent, listener, singleton);
        }
    }

    /// <summary>The page of that id that was attached to the panel as a singleton, or null.</summary>
    public AbstractPage? FindPanelPage<T>(int panelID, T uiID)
        where T : IConvertible => FindPanelInfo(panelID)?.FindPageWrap(IntKey.Of(uiID))?.page;

    /// <summary>
    /// Without a panel the instance is destroyed; without a page class it is woken and left under
    /// its parent, but null is still returned, so the caller treats both as failure.
    /// </summary>
    private AbstractPage? ProcessAttachPage(int panelID, UIData data, SceneObject instance)
    {
        if (FindPanelInfo(panelID)?.panel is not { } panel)
        {
            Log.e("AttachPage Failed To Find Panel:" + panelID);
            instance.Destroy();
            return null;
        }

        panel.SetSortingOrderDirty();
        if (instance.Get<AbstractPage>() is not { } page)
        {
            Log.e("Failed To Find Page In UI:" + data.uiID);
            instance.SetActive(true);
            return null;
        }

        CheckClass(data, page);
        // The parent and id are set while the instance sleeps, so code that runs on waking can
        // already read them.
        page.parentPage = panel;
        page.uiID = data.uiID;
        instance.SetActive(true);
        page.OpenPage();
        return page;
    }

    private sealed partial class PanelInfo
    {
        private readonly List<PageWrap> m_PageWrapList = [];

        public PageWrap? FindPageWrap(int pageID) => m_PageWrapList.Find(wrap => wrap.uiID == pageID);

        public void AttachPage(UIData pageData, Transform parent, Action<AbstractPage>? listener, bool singleton)
        {
            if (singleton && FindPageWrap(pageData.uiID) is { } existing)
            {
                // The page stays where it was first attached; the parent given this time is
                // ignored.
                existing.AddListener(listener);
                return;
            }

            var wrap = new PageWrap(pageData.uiID);
            wrap.AddListener(listener);
            if (singleton)
            {
                // Entered before the load, so that an attach of the same id from the page's own
                // opening finds this slot and queues its callback instead of making a second page.
                m_PageWrapList.Add(wrap);
            }

            if (OnPageResLoadSuccess(pageData, LoadTemplate(pageData, []), parent) is { } page)
            {
                wrap.SetPage(page);
            }
            else
            {
                // Frees the id for another try, and the waiting callbacks are dropped unrun. A
                // page that is no singleton was never listed, so nothing happens for it.
                m_PageWrapList.Remove(wrap);
            }
        }

        private AbstractPage? OnPageResLoadSuccess(UIData pageData, ObjectTemplate? template, Transform parent)
        {
            // Checked after the load, because loading runs the page class's own
            // PrepareDynamicResource, which may close the panel.
            if (!hasMaster)
            {
                Log.i("PanelInfo Already Close，But Still Call OnPageResLoadSuccess");
                return null;
            }

            if (template == null)
            {
                Log.e("Failed to Attach Page!");
                return null;
            }

            return S.ProcessAttachPage(panelID, pageData, S.InstantiateAsleep(template, parent));
        }

        /// <summary>The slot of one page, with the callbacks that wait for it.</summary>
        public sealed class PageWrap(int pageID)
        {
            private Action<AbstractPage>? m_Listeners;
            private AbstractPage? m_Page;

            public int uiID => pageID;

            public AbstractPage? page => m_Page;

            public void AddListener(Action<AbstractPage>? listener)
            {
                if (m_Page != null)
                {
                    listener?.Invoke(m_Page);
                }
                else
                {
                    m_Listeners += listener;
                }
            }

            public void SetPage(AbstractPage attached)
            {
                // Stored before the callbacks run, so that a listener added by one of them is
                // called at once and not lost when the list is cleared.
                m_Page = attached;
                m_Listeners?.Invoke(attached);
                m_Listeners = null;
            }
        }
    }
}
