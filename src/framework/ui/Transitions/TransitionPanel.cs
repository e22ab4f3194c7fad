/*
 * Runs a transition as a chain of callbacks between this panel, as the handler, and m_Action,
 * which may be the panel itself. OnPanelOpen stores the builder and asks the action to prepare;
 * covering, loading, opening and uncovering then follow, each begun when the step before it
 * reports. With transitionSameTime the next panel is loaded and opened first, and TransitionIn and
 * TransitionOut are then started together. Closing the panel, or opening it again, goes through
 * EndTransition, which drops the state of the run.
 */
namespace Norvex;

/// <summary>Runs a transition: covers the screen, loads and opens the next panel, uncovers, and closes.</summary>
/// <remarks>Without an action of the builder's it is its own action, one that takes no time.</remarks>
public class TransitionPanel : AbstractPanel, ITransitionHandler, ITransitionAction
{
    private TransitionHelper.OpenParam? m_OpenParam;
    private ITransitionAction? m_Action;
    private ResLoader? m_NextPanelResLoader;
    private AbstractPanel? m_NextPanel;

    public AbstractPanel transitionPanel => this;

    /// <summary>
    /// The panel is its own handler, so the assignment that OnPanelOpen makes to its action has no
    /// effect here.
    /// </summary>
    public ITransitionHandler? transitionHandler
    {
        get => this;
        set { }
    }

    public virtual bool transitionSameTime => false;

    public virtual void PrepareTransition() => OnTransitionPrepareFinish();

    public virtual void TransitionIn(AbstractPanel? prePanel) => OnTransitionInFinish();

    public virtual void TransitionOut(AbstractPanel? nextPanel) => OnTransitionOutFinish();

    public virtual void OnTransitionDestroy()
    {
    }

    public virtual void OnNextPanelReady()
    {
    }

    public void OnTransitionPrepareFinish()
    {
        if (m_Action is { transitionSameTime: true })
        {
            LoadNextPanelRes();
        }
        else
        {
            m_Action?.TransitionIn(m_OpenParam?.prePanel);
        }
    }

    public void OnTransitionInFinish()
    {
        // Read first: with nothing to load, the next call runs the transition to its end and forgets the builder.
        var param = m_OpenParam;
        // An action with transitionSameTime had its panel loaded before TransitionIn, so loading
        // here as well would open the panel twice.
        if (m_Action is { transitionSameTime: false })
        {
            LoadNextPanelRes();
        }

        if (param is { needClosePrePanel: true })
        {
            UIMgr.S.ClosePanel(param.prePanel);
        }
    }

    public void OnTransitionOutFinish()
    {
        // A report that arrives after the panel has closed is ignored. The next panel is told
        // before the close, because OnClose clears m_NextPanel.
        if (hasOpen)
        {
            m_NextPanel?.OnTransitionFinish(true);
            CloseSelfPanel();
        }
    }

    protected override void OnPanelOpen(params object[] args)
    {
        // Ends a run that is still under way, so that its action is told and its loader recycled
        // before the fields are reused.
        EndTransition();
        m_OpenParam = args.FirstOrDefault() as TransitionHelper.OpenParam;
        if (m_OpenParam == null)
        {
            CloseSelfPanel();
            return;
        }

        m_Action = m_OpenParam.action ?? this;
        m_Action.transitionHandler = this;
        m_Action.PrepareTransition();
    }

    protected override void OnClose() => EndTransition();

    private void LoadNextPanelRes()
    {
        // A negative id means no panel; 0 is a valid id.
        if (m_OpenParam is not { nextPanelUIID: >= 0 } param)
        {
            OnNextPanelResLoadFinish(null);
        }
        else if (UIDataTable.Get(param.nextPanelUIID) is not { } data)
        {
            Log.e("Failed to OpenPanel, Not Find UIData for UIID:" + param.nextPanelUIID);
            OnNextPanelResLoadFinish(null);
        }
        else
        {
            ReleaseLoader();
            m_NextPanelResLoader = ResLoader.Allocate("SwitchAnimPanel");
            UIMgr.CollectDynamicResource(data, m_NextPanelResLoader, param.args);
            m_NextPanelResLoader.Add2Load(data.fullPath);
            m_NextPanelResLoader.LoadAsync(() => OnNextPanelResLoadFinish(data));
        }
    }

    private void OnNextPanelResLoadFinish(UIData? data)
    {
        // Copied first, because OnNextPanelOpen can run the transition to its end and clear both
        // fields, and the action is still told afterwards that the panel is ready.
        var (param, action) = (m_OpenParam, m_Action);
        if (data != null)
        {
            UIMgr.S.OpenPanel(data.uiID, OnNextPanelOpen, param?.args);
        }

        // With no panel to wait for, the screen is uncovered all the same. The manager has logged any failure.
        if (data == null || UIMgr.S.FindPanel(data.uiID) == null)
        {
            OnNextPanelOpen(null);
        }

        action?.OnNextPanelReady();
    }

    private void OnNextPanelOpen(AbstractPanel? panel)
    {
        ReleaseLoader();
        m_NextPanel = panel;
        if (m_Action is { transitionSameTime: true })
        {
            m_Action.TransitionIn(m_OpenParam?.prePanel);
        }

        m_Action?.TransitionOut(panel);
    }

    /// <summary>
    /// A second call in a row does nothing, as the fields are null by then.
    /// </summary>
    private void EndTransition()
    {
        m_Action?.OnTransitionDestroy();
        m_OpenParam = null;
        m_Action = null;
        m_NextPanel = null;
        ReleaseLoader();
    }

    private void ReleaseLoader()
    {
        m_NextPanelResLoader?.Recycle2Cache();
        m_NextPanelResLoader = null;
    }
}
