namespace Norvex;

/// <summary>Switches from one screen to another behind a cover.</summary>
public static class TransitionHelper
{
    public static OpenParam CreateBuilder() => new();

    /// <summary>Describes one transition.</summary>
    public sealed class OpenParam
    {
        public AbstractPanel? prePanel { get; private set; }

        /// <summary>The panel to open behind the cover; -1 for none.</summary>
        public int nextPanelUIID { get; private set; } = -1;

        public bool needClosePrePanel { get; private set; }

        /// <summary>The arguments for the next panel.</summary>
        public object?[]? args { get; private set; }

        /// <summary>What covers the screen; null leaves that to the transition panel itself.</summary>
        public ITransitionAction? action { get; private set; }

        public OpenParam SetPrePanel(AbstractPanel? panel)
        {
            prePanel = panel;
            return this;
        }

        public OpenParam SetNextPanelUIID<T>(T uiID)
            where T : IConvertible
        {
            nextPanelUIID = IntKey.Of(uiID);
            return this;
        }

        public OpenParam SetNeedClosePrePanel(bool close)
        {
            needClosePrePanel = close;
            return this;
        }

        public OpenParam SetOpenParam(params object?[]? openArgs)
        {
            args = openArgs;
            return this;
        }

        public OpenParam SetTransitionAction(ITransitionAction? transitionAction)
        {
            action = transitionAction;
            return this;
        }

        /// <summary>Runs the transition on the plain transition panel, or on the fading one when only that exists.</summary>
        public void Open()
        {
            var useFade = UIDataTable.Get(EngineUI.TransitionPanel) == null
                && UIDataTable.Get(EngineUI.ColorFadeTransition) != null;
            UIMgr.S.OpenTopPanel(useFade ? EngineUI.ColorFadeTransition : EngineUI.TransitionPanel, null, this);
        }
    }
}
