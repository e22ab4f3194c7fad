namespace Plumbrix.Game;

/// <summary>Scrolls a list. Parameters: finder, the vertical position (1 is the top).</summary>
public sealed class ScrollMoveCommand : AbstractGuideCommand
{
    private const float ScrollSeconds = 0.5f;

    private IUINodeFinder? m_Finder;
    private float m_Position;

    public override void SetParam(object?[] pv) => (m_Finder, m_Position) = (pv.FinderAt(0), pv.NumberAt(1));

    protected override void OnStart() =>
        m_Finder?.FindNode(search: false)?.Get<ScrollRect>()?.DoScrollVertical(m_Position, ScrollSeconds);
}
