/*
 * Turns an outside tap into a listener call, an animated hide or a plain close, once the checks on
 * the panel and the stack have passed. Two events registered in OnCreate support this: one
 * switches the component on and off with the parent panel, the other notes the frame of the latest
 * panel update. Both stay registered while the component is disabled, which lets the open event
 * enable it again.
 */
namespace Norvex;

/// <summary>Closes its panel when the player taps anywhere outside it.</summary>
public partial class TipsPanel : TipsBehaviour
{
    [Authored] private AbstractPanel? m_Panel;
    [Authored] private bool m_CheckOnlyTop = true;
    [Authored] private bool m_UseAnimElements;

    private Action? m_Listener;
    private int m_PanelEventFrame = -1;

    /// <summary>Has a tap outside call the listener instead of closing the panel.</summary>
    public void SetOnClickEmptyListener(Action? callback) => m_Listener = callback;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Panel ??= SceneObject.Get<AbstractPanel>();
        if (m_Panel != null)
        {
            UIMgr.S.uiEventSystem.Register(m_Panel.GetParentPanelID(), OnParentPanelEvent);
        }

        EventSystem.S.Register(EngineEventID.OnPanelUpdate, OnPanelUpdate);
    }

    protected override void OnDestroy()
    {
        if (MonoSingleton.isApplicationQuit)
        {
            return;
        }

        if (m_Panel != null)
        {
            UIMgr.S.uiEventSystem.UnRegister(m_Panel.GetParentPanelID(), OnParentPanelEvent);
        }

        EventSystem.S.UnRegister(EngineEventID.OnPanelUpdate, OnPanelUpdate);
    }

    protected override void OnClickEmptyArea()
    {
        // A tap that opened this panel, or changed the stack in another way, was meant for something else.
        var frame = Time.FrameCount;
        // Also leaves when there is no panel. A panel opened in frame 120 ignores a tap in frame
        // 120 and can answer one from 121 on.
        if (m_Panel is not { hasOpen: true } || m_PanelEventFrame == frame || m_Panel.lastOpenFrame >= frame)
        {
            return;
        }

        // Compares ids, not instances.
        if (m_CheckOnlyTop && UIMgr.S.FindTopPanel() != m_Panel.uiID)
        {
            return;
        }

        // A listener replaces the closing altogether, so it has to close the panel itself if that
        // is wanted.
        if (m_Listener != null)
        {
            m_Listener();
        }
        else if (m_UseAnimElements && m_Panel is AbstractAnimPanel animated)
        {
            animated.HideSelfWithAnim();
        }
        else
        {
            UIMgr.S.ClosePanel(m_Panel);
        }
    }

    private void OnPanelUpdate(int key, params object[] args) => m_PanelEventFrame = Time.FrameCount;

    private void OnParentPanelEvent(int key, params object[] args)
    {
        if (args is [ViewEvent viewEvent and (ViewEvent.OnPanelOpen or ViewEvent.OnPanelClose), ..])
        {
            Enabled = viewEvent == ViewEvent.OnPanelOpen;
        }
    }
}
