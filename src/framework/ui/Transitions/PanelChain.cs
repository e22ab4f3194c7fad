namespace Norvex;

/// <summary>A stack of panels of which only the top one shows; the others stay open, hidden, until it closes.</summary>
public sealed class PanelChain
{
    private readonly List<OpenAction> m_Stack = [];
    private AbstractPanel? m_RootPanel;

    /// <summary>The panel that the chain belongs to.</summary>
    public AbstractPanel? rootPanel { get => m_RootPanel; set => m_RootPanel = value; }

    public int panelCount => m_Stack.Count;

    /// <summary>Hides the chain's panels and opens another, as a dependent of the master when there is one.</summary>
    public void Open<T>(T uiID, AbstractPanel? masterPanel = null, params object?[]? args)
        where T : IConvertible
    {
        var action = new OpenAction(IntKey.Of(uiID), masterPanel);
        action.SetParam(args);
        m_Stack.ForEach(below => below.Hide());
        m_Stack.Add(action);
        action.Show();
    }

    /// <summary>Closes the top panel and shows the one before it.</summary>
    public void CloseTopPanel()
    {
        if (m_Stack is not [.., var top])
        {
            return;
        }

        m_Stack.Remove(top);
        top.Close();
        m_Stack.LastOrDefault()?.Show();
    }

    public void CloseRootPanel() => UIMgr.S.ClosePanel(m_RootPanel);

    private sealed class OpenAction(int uiID, AbstractPanel? masterPanel)
    {
        private readonly int m_UIID = uiID;
        private readonly AbstractPanel? m_MasterPanel = masterPanel;
        private AbstractPanel? m_Panel;
        private object?[]? m_Args;
        private bool m_VisibleFlag = true;
        private bool m_IsRequested;

        public void SetParam(object?[]? args) => m_Args = args;

        public void Show()
        {
            SetVisible(true);
            if (m_IsRequested)
            {
                return;
            }

            m_IsRequested = true;
            if (m_MasterPanel == null)
            {
                UIMgr.S.OpenPanel(m_UIID, OnPanelOpen, m_Args);
            }
            else
            {
                UIMgr.S.OpenDependPanel(m_MasterPanel.panelID, m_UIID, OnPanelOpen, m_Args);
            }
        }

        public void Hide() => SetVisible(false);

        public void Close()
        {
            if (m_MasterPanel == null)
            {
                // A panel that has not reported yet is the newest instance of its id.
                UIMgr.S.ClosePanel(m_Panel ?? UIMgr.S.FindPanel(m_UIID));
            }
            else
            {
                UIMgr.S.CloseDependPanel(m_MasterPanel.panelID, m_UIID);
            }
        }

        private void SetVisible(bool visible)
        {
            m_VisibleFlag = visible;
            m_Panel?.customVisibleFlag = visible;
        }

        // The chain may have moved on while the panel was opening.
        private void OnPanelOpen(AbstractPanel panel)
        {
            m_Panel = panel;
            SetVisible(m_VisibleFlag);
        }
    }
}
