namespace Norvex;

/// <summary>Lifts nodes above the highlight mask, each on a canvas of its own, and puts them back as they were.</summary>
public sealed class NodeHighlight
{
    private const float ReapplyInterval = 0.1f;

    private readonly List<(Canvas Canvas, int OwnOrder)> m_LstCanvas = [];
    private readonly List<Behaviour> m_Added = [];
    private readonly TimerSlot m_Timer = new();
    private int m_PanelOrder;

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

        m_Timer.Cancel();
        foreach (var (canvas, ownOrder) in m_LstCanvas)
        {
            canvas.SortingOrder = ownOrder;
        }

        // At once: the next step may lift the same node in this very call, and must not take these for its own.
        m_Added.ForEach(added => added.RemoveNow());
        m_Added.Clear();
        m_LstCanvas.Clear();
    }

    private void Lift(SceneObject node)
    {
        if (node.Get<Canvas>() is not { } canvas)
        {
            m_Added.Add(canvas = node.Add<Canvas>());
            canvas.OverrideSorting = true;
        }

        m_LstCanvas.Add((canvas, canvas.SortingOrder));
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
        if (!m_Timer.isRunning && m_LstCanvas.Count > 0)
        {
            m_Timer.StartScaled(_ => ApplyOrder(), ReapplyInterval, repeat: -1);
        }
    }

    private void ApplyOrder()
    {
        foreach (var (canvas, _) in m_LstCanvas)
        {
            canvas.OverrideSorting = true;
            canvas.SortingOrder = m_PanelOrder + 1;
        }
    }
}
