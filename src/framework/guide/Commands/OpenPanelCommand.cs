namespace Norvex;

/// <summary>
/// Opens a panel and ends the step at once, so it must stand last. Parameters: full enumeration name, member name.
/// </summary>
public sealed class OpenPanelCommand : AbstractGuideCommand
{
    private int m_UIID = -1;

    public override void SetParam(object?[] pv) => m_UIID = GuideEnums.ValueOf(pv.TextAt(0), pv.TextAt(1));

    protected override void OnStart()
    {
        if (m_UIID >= 0)
        {
            UIMgr.S.OpenPanel(m_UIID);
        }

        FinishStep();
    }
}
