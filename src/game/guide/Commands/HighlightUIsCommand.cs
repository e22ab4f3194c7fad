namespace Plumbrix.Game;

/// <summary>Dims the screen but for several nodes. Parameters: a finder for each.</summary>
public sealed class HighlightUIsCommand : AbstractGuideCommand
{
    private readonly NodeHighlight m_Highlight = new();
    private readonly List<IUINodeFinder?> m_Finders = [];

    public override void SetParam(object?[] pv)
    {
        if (RequireParams(pv))
        {
            m_Finders.AddRange(pv.Select(entry => entry as IUINodeFinder));
        }
    }

    protected override void OnStart() => m_Highlight.Show(m_Finders);

    protected override void OnFinish(bool forceClean) => m_Highlight.Clear(closeMask: true);
}
