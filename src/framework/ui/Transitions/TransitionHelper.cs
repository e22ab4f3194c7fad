namespace Norvex;

/// <summary>Switches from one screen to another behind a cover.</summary>
public static class TransitionHelper
{
    public static OpenParam CreateBuilder() => new();

    /// <summary>Describes one transition.</summary>
    public sealed class OpenParam
    {
        private AbstractPanel? m_PrePanel;
        private int m_NextPanelUIID = -1;
        private bool m_NeedClosePrePanel;
        private object?[]? m_Args;
        private ITransitionAction? m_Action;

        public AbstractPanel? prePanel => m_PrePanel;

        /// <summary>The panel to open behind the cover; -1 for none.</summary>
        public int nextPanelUIID => m_NextPanelUIID;

        public bool needClosePrePanel => m_NeedClosePrePanel;

        /// <summary>The arguments for the next panel.</summary>
        public object?[]? args => m_Args;

        /// <summary>What covers the screen; null leaves that to the transition panel itself.</summary>
        public ITransitionAction? action => m_Action;

        public OpenParam SetPrePanel(AbstractPanel? panel)
        {
            m_PrePanel = panel;
            return this;
        }

        public OpenParam SetNextPanelUIID<T>(T uiID)
            where T : IConvertible
        {
            m_NextPanelUIID = IntKey.Of(uiID);
            return this;
        }

        public OpenParam SetNeedClosePrePanel(bool close)
        {
            m_NeedClosePrePanel = close;
            return this;
        }

        public OpenParam SetOpenParam(params object?[]? openArgs)
        {
            m_Args = openArgs;
            return this;
        }

        public OpenParam SetTransitionAction(ITransitionAction? transitionAction)
        {
            m_Action = transitionAction;
            return this;
        }

        /// <summary>Runs on the plain transition panel, or on the fading one when only that is registered.</summary>
        public void Open()
        {
            var useFade = UIDataTable.Get(EngineUI.TransitionPanel) == null
                && UIDataTable.Get(EngineUI.ColorFadeTransition) != null;
            UIMgr.S.OpenTopPanel(useFade ? EngineUI.ColorFadeTransition : EngineUI.TransitionPanel, null, this);
        }
    }
}
