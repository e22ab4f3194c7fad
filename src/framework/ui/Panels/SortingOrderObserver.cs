namespace Norvex;

/// <summary>Keeps a renderer inside a panel at a fixed offset from a canvas's sorting order.</summary>
public partial class SortingOrderObserver : Behaviour
{
    [Authored] private Canvas? m_TargetCanvas;
    [Authored] private int m_OrderOffset;
    [Authored] private Renderer? m_Renderer;

    public virtual void OnSortingOrderUpdate()
    {
        if (m_Renderer != null && m_TargetCanvas != null)
        {
            m_Renderer.SortingOrder = m_TargetCanvas.SortingOrder + m_OrderOffset;
        }
    }
}
