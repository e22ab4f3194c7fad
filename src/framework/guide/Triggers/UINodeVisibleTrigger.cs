namespace Norvex;

/// <summary>Ready while a finder finds its node. It looks again whenever the panels change. Parameter: finder.</summary>
public class UINodeVisibleTrigger() : AbstractBusTrigger(EngineEventID.OnPanelUpdate)
{
    private IUINodeFinder? m_Finder;

    public override bool isReady => m_Finder?.FindNode(search: true) is not null;

    protected override bool reportsAtStart => true;

    public override void SetParam(object?[] pv) => m_Finder = pv.FinderAt(0);
}
