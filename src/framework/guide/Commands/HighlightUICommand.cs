namespace Norvex;

/// <summary>Dims the screen but for one node. Parameters: finder, whether the dimming goes with the step.</summary>
public sealed class HighlightUICommand : AbstractGuideCommand
{
    private readonly NodeHighlight m_Highlight = new();
    private IUINodeFinder? m_Finder;
    private bool m_NeedClose = true;

    public override void SetParam(object?[] pv)
    {
        if (RequireParams(pv))
        {
            (m_Finder, m_NeedClose) = (pv.FinderAt(0), pv.FlagAt(1, fallback: true));
        }
    }

    protected override void OnStart() => m_Highlight.Show([m_Finder]);

    protected override void OnFinish(bool forceClean) => m_Highlight.Clear(closeMask: m_NeedClose || forceClean);
}
