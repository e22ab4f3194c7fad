namespace Plumbrix.Game;

/// <summary>
/// Shows the speech bubble. Parameters: whether it goes with the step, then those of <see cref="GuideWordsPanel"/>.
/// </summary>
public sealed class CharaWordsCommand : AbstractGuideCommand
{
    private bool m_NeedClose = true;
    private object?[] m_Params = [];
    private int m_StartFrame;

    public override void SetParam(object?[] pv)
    {
        if (RequireParams(pv))
        {
            (m_NeedClose, m_Params) = (pv.FlagAt(0, fallback: true), pv);
        }
    }

    protected override void OnStart()
    {
        m_StartFrame = Time.FrameCount;
        UIMgr.S.OpenTopPanel(UIID.GuideWordsPanel, null, m_Params);
    }

    protected override void OnFinish(bool forceClean)
    {
        if (!(m_NeedClose || forceClean) || UIMgr.S.FindPanel(UIID.GuideWordsPanel) is not AbstractAnimPanel words)
        {
            return;
        }

        // An opening takes up to a frame to arrive. It would undo a hide, and the bubble would block the board for good.
        if (Time.FrameCount <= m_StartFrame + 1)
        {
            UIMgr.S.ClosePanel(words);
        }
        else
        {
            words.HideSelfWithAnim();
        }
    }
}
