namespace Norvex;

/// <summary>Ready while a panel is on top, the hand and the highlight aside. Parameter: its short name.</summary>
public sealed class TopPanelTrigger() : AbstractBusTrigger(EngineEventID.OnPanelUpdate)
{
    private static readonly EngineUI[] m_BlackList = [EngineUI.GuideHandPanel, EngineUI.HighlightMaskPanel];

    private int m_UIID = -1;

    public override bool isReady => m_UIID >= 0 && UIMgr.S.FindTopPanel(m_BlackList, white: false) == m_UIID;

    public override void SetParam(object?[] pv) => m_UIID = UIDataTable.PanelName2UIID(pv.TextAt(0));
}
