namespace Norvex;

/// <summary>Lifts nodes above the highlight mask, each on a canvas of its own, and puts them back as they were.</summary>
public sealed class NodeHighlight
{
    private const float ReapplyInterval = 0.1f;

    private readonly List<(Canvas Canvas, int OwnOrder)> m_Canvases = [];
    private readonly List<Behaviour> m_Added = [];
    private int m_PanelOrder;
    private int m_Timer = -1;

    /// <summary>Lifts the nodes in order and opens the mask. At a node that is missing it stops, without a mask.</summary>
    public void Show(IEnumerable<IUINodeFinder?> finders)
    {
        foreach (IUINodeFinder? finder in finders)
        {
            if (finder?.FindNode(search: false) is not { } node)
            {
                return;
            }

            Lift(node.SceneObject);
        }

        UIMgr.S.OpenTopPanel(EngineUI.HighlightMaskPanel, null, (Action<int>)OnMaskSorted);
    }

    public void Clear(bool closeMask)
    {
        if (closeMask)
        {
            UIMgr.S.ClosePanelAsUIID(EngineUI.HighlightMaskPanel);
        }

        Timer.S.Cancel(m_Timer);
        m_Timer = -1;
        foreach (var (canvas, ownOrder) in m_Canvases)
        {
            canvas.SortingOrder = ownOrder;
        }

        // At once: the next step may lift the same node in this very call, and must not take these for its own.
        m_Added.ForEach(added => added.RemoveNow());
        m_Added.Clear();
        m_Canvases.Clear();
    }

    private void Lift(SceneObject node)
    {
        if (node.Get<Canvas>() is not { } canvas)
        {
            m_Added.Add(canvas = node.Add<Canvas>());
            canvas.OverrideSorting = true;
        }

        m_Canvases.Add((canvas, canvas.SortingOrder));
        if (node.Get<Raycaster>() is null)
        {
            m_Added.Add(node.Add<Raycaster>());
            if (node.GetInParent<AbstractPage>() is { } page)
            {
                // A new raycaster is on, even in a panel that is locked.
                UIMgr.S.SetPanelStateDirtyByPanelId(page.GetParentPanelID());
            }
        }
    }

    private void OnMaskSorted(int order)
    {
        m_PanelOrder = order;
        ApplyOrder();

        // The node's panel numbers all its canvases afresh whenever it is sorted, which sinks the node again.
        if (m_Timer < 0 && m_Canvases.Count > 0)
        {
            m_Timer = Timer.S.Post2Scale(_ => ApplyOrder(), ReapplyInterval, repeat: -1);
        }
    }

    private void ApplyOrder()
    {
        foreach (var (canvas, _) in m_Canvases)
        {
            canvas.OverrideSorting = true;
            canvas.SortingOrder = m_PanelOrder + 1;
        }
    }
}
