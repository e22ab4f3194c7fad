/*
 * Loads a wipe template, places it under the handler's transition panel and reports each finished
 * step to the handler. PrepareTransition comes first, because its load callback supplies the
 * effect that TransitionIn and TransitionOut play. Without an effect those two report at once, so
 * the switch goes on without a wipe. The handler must be set before the load ends.
 */
namespace Norvex;

/// <summary>The transition action that wipes the screen with a closing and opening circle.</summary>
public sealed class FadeInOutAction : ITransitionAction
{
    private const string TemplateName = "SwitchAnimShaderAnim";

    private ITransitionHandler? m_Handler;
    private ResLoader? m_ResLoader;
    private SceneObject? m_Wipe;
    private SwitchAnimShaderEffect? m_Effect;

    public ITransitionHandler? transitionHandler { get => m_Handler; set => m_Handler = value; }

    public bool transitionSameTime => false;

    public void PrepareTransition()
    {
        // Clears what an earlier run left, or its wipe and loader would be overwritten and never
        // released.
        OnTransitionDestroy();
        m_ResLoader = ResLoader.Allocate("FadeInOutAnim");
        m_ResLoader.Add2Load(TemplateName);
        m_ResLoader.LoadAsync(OnResLoadFinish);
    }

    public void TransitionIn(AbstractPanel? prePanel)
    {
        if (m_Effect == null)
        {
            m_Handler?.OnTransitionInFinish();
            return;
        }

        // The handler is looked up when the fade ends, so one that was set to null in the meantime
        // is not called.
        m_Effect.FadeIn(() => m_Handler?.OnTransitionInFinish());
    }

    public void TransitionOut(AbstractPanel? nextPanel)
    {
        if (m_Effect == null)
        {
            m_Handler?.OnTransitionOutFinish();
            return;
        }

        m_Effect.FadeOut(() => m_Handler?.OnTransitionOutFinish());
    }

    public void OnTransitionDestroy()
    {
        // The transition panel may be cached, so the wipe cannot count on going with it.
        m_Wipe?.Destroy();
        m_Wipe = null;
        m_Effect = null;
        m_ResLoader?.Recycle2Cache();
        m_ResLoader = null;
    }

    public void OnNextPanelReady()
    {
    }

    private void OnResLoadFinish()
    {
        if (m_Handler is not { } handler)
        {
            return;
        }

        m_Wipe = ResMgr.S.GetAsset<ObjectTemplate>(TemplateName)?.Instantiate(handler.transitionPanel.Transform);
        m_Effect = m_Wipe?.Get<SwitchAnimShaderEffect>();
        if (m_Effect == null)
        {
            Log.e("The wipe could not be loaded; switching without it:" + TemplateName);
        }

        // Reported after a failed load too, since the transition waits for it.
        handler.OnTransitionPrepareFinish();
    }
}
