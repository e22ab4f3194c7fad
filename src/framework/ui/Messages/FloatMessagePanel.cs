/*
 * Turns texts into toasts drawn from a pool: each slides from a start to an end position, then
 * fades and goes back to the pool. A notice that comes too soon after the last one waits on a
 * stack, which the frame hook empties one notice at a time. When nothing waits and nothing is
 * animating, the same hook closes the panel.
 */
namespace Norvex;

/// <summary>The panel that plays toasts above every other, and closes itself when it has none left.</summary>
public sealed partial class FloatMessagePanel : AbstractPanel
{
    /// <summary>
    /// Last in, first out: if B and then C are held back, C is shown before B.
    /// </summary>
    private readonly Stack<FloatMsg> m_MsgList = [];

    [Authored] private SceneObject m_ItemTemplate = null!;
    [Authored] private Transform m_Root = null!;
    [Authored] private Vector3 m_StartPos;
    [Authored] private Vector3 m_EndPos;
    [Authored] private float m_AnimTime = 1;
    [Authored] private float m_SendOffsetTime = 0.1f;

    private SceneObjectPool? m_SceneObjectPool;
    private Color m_InitColor;
    private double m_LastSendTime;
    /// <summary>
    /// Items whose fade has not completed yet; above zero it keeps the panel open.
    /// </summary>
    private int m_AnimItemCount;

    public override int sortIndex => UIRoot.FLOAT_PANEL_INDEX;

    public void ShowMsg(string? text)
    {
        if (text != null)
        {
            PlayFloatMessage(text);
        }
    }

    public void PlayFloatMessage(string text)
    {
        if (!MonoSingleton.isApplicationQuit)
        {
            ShowMsg(new FloatMsg { message = text }, check: true);
        }
    }

    /// <summary>Shows a notice; with <paramref name="check"/>, one that comes too soon after the last waits.</summary>
    public void ShowMsg(FloatMsg msg, bool check)
    {
        InitFloatMessage();
        if (check && !CheckIsShowAble())
        {
            m_MsgList.Push(msg);
            return;
        }

        // Without an item from the pool the notice is dropped, and neither the count nor the send
        // time changes.
        if (m_SceneObjectPool?.Allocate() is not { } item)
        {
            return;
        }

        m_AnimItemCount++;
        m_LastSendTime = Time.Real;
        item.Transform.SetParent(m_Root);
        item.Transform.LocalScale = m_ItemTemplate.Transform.LocalScale;
        item.Transform.LocalPosition = m_StartPos;
        item.SetActive(true);
        item.Transform.TweenLocalMove(m_EndPos, m_AnimTime).SetEase(Ease.Linear);

        var view = item.Get<FloatMessageItem>()!;
        view.SetFloatMsg(msg);
        // The fade waits out the slide: with the default time of 1, the item moves for one second,
        // fades during the next, and is recycled after about two.
        view.FadeOut(m_InitColor, delay: m_AnimTime, m_AnimTime).OnComplete(() =>
        {
            m_SceneObjectPool?.Recycle(item);
            m_AnimItemCount--;
        });
    }

    /// <summary>Whether the last notice is old enough for the next to follow.</summary>
    public bool CheckIsShowAble() => m_SendOffsetTime < Time.Real - m_LastSendTime;

    /// <summary>Builds the pool of items, once: a notice can arrive before the panel has woken.</summary>
    public void InitFloatMessage()
    {
        if (m_SceneObjectPool != null)
        {
            return;
        }

        m_SceneObjectPool = SceneObjectPoolMgr.S.CreatePool("FloatMessagePool", m_ItemTemplate, -1, 5, UIPoolStrategy.S);
        m_ItemTemplate.SetActive(false);
        // The template was just switched off, so the search must include inactive objects. Each
        // fade starts from this colour, because an earlier one left a reused item's text
        // transparent.
        m_InitColor = m_ItemTemplate.GetInChildren<Text>(includeInactive: true)!.Color;
    }

    protected override void OnUIInit() => InitFloatMessage();

    protected override void OnPanelOpen(params object[] args) => ShowMsg(args.FirstOrDefault() as string);

    protected override void OnFrame()
    {
        if (!hasOpen)
        {
            return;
        }

        if (m_MsgList.Count == 0 && m_AnimItemCount == 0)
        {
            CloseSelfPanel();
        }
        else if (m_MsgList.Count > 0 && CheckIsShowAble())
        {
            // The interval was tested just above, so no second check; showing the notice restarts
            // the interval for the next one.
            ShowMsg(m_MsgList.Pop(), check: false);
        }
    }

    protected override void BeforDestroy()
    {
        base.BeforDestroy();
        m_SceneObjectPool?.RemoveAllObject(destroySelf: true, destroyTemplate: false);
        m_SceneObjectPool = null;
    }
}
