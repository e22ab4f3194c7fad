/*
 * Opens the hand panel on the found node when the command starts, and closes it at the finish
 * unless the parameters ask to keep it.
 */
namespace Norvex;

/// <summary>Points the hand at a node. Parameters: finder, whether the hand goes with the step, offset.</summary>
public sealed class GuideHandCommand : AbstractGuideCommand
{
    private IUINodeFinder? m_Finder;
    private bool m_NeedClose = true;
    private Vector3 m_Offset;

    public override void SetParam(object?[] pv)
    {
        if (RequireParams(pv))
        {
            (m_Finder, m_NeedClose, m_Offset) = (pv.FinderAt(0), pv.FlagAt(1, fallback: true), pv.OffsetAt(2));
        }
    }

    protected override void OnStart()
    {
        // Without a finder or a node nothing opens, and this start does not try again.
        if (m_Finder?.FindNode(search: false) is { } node)
        {
            UIMgr.S.OpenTopPanel(EngineUI.GuideHandPanel, null, node, m_Offset);
        }
    }

    protected override void OnFinish(bool forceClean)
    {
        if (m_NeedClose || forceClean)
        {
            UIMgr.S.ClosePanelAsUIID(EngineUI.GuideHandPanel);
        }
    }
}
