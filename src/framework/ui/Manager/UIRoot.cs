namespace Norvex;

/// <summary>The root of all panels, which also hands out their sort indexes and parking places.</summary>
public sealed partial class UIRoot : Behaviour
{
    public const int TOP_PANEL_INDEX = 10000000;
    public const int GM_PANEL_INDEX = 20000000;
    public const int FLOAT_PANEL_INDEX = 20000001;

    private const int OrderStep = 10;
    private const float ParkingStep = 1000;

    [Authored] private Transform m_PanelRoot = null!;
    [Authored] private Transform m_HideRoot = null!;
    [Authored] private Camera m_UICamera = null!;
    [Authored] private Canvas m_RootCanvas = null!;

    private int m_AutoPanelOrder = OrderStep;
    private int m_TopPanelOrder = TOP_PANEL_INDEX;
    private Vector3 m_NextFreePos = new(5000, 5000, 0);

    public Transform panelRoot => m_PanelRoot;

    /// <summary>An inactive node under which templates are instantiated without waking.</summary>
    public Transform hideRoot => m_HideRoot;

    public Camera uiCamera => m_UICamera;

    public Canvas rootCanvas => m_RootCanvas;

    /// <summary>A sort index above every other of the layer. All bottom panels share 0.</summary>
    public int RequireNextPanelSortingOrder(PanelType panelType) => panelType switch
    {
        PanelType.Bottom => 0,
        PanelType.Auto => m_AutoPanelOrder += OrderStep,
        PanelType.Top => m_TopPanelOrder += OrderStep,
        _ => m_AutoPanelOrder,
    };

    /// <summary>Takes an index back, when it is the latest of its layer.</summary>
    public void ReleasePanelSortingOrder(int sortingIndex)
    {
        if (sortingIndex == m_AutoPanelOrder)
        {
            m_AutoPanelOrder -= OrderStep;
        }
        else if (sortingIndex == m_TopPanelOrder)
        {
            m_TopPanelOrder -= OrderStep;
        }
    }

    /// <summary>A place far outside the screen for a hidden panel.</summary>
    public Vector3 RequireNextFreePos()
    {
        m_NextFreePos.Y += ParkingStep;
        return m_NextFreePos;
    }

    /// <summary>Takes a parking place back, when it is the latest.</summary>
    public void ReleaseFreePos(Vector3 position)
    {
        if (Math.Abs(position.Y - m_NextFreePos.Y) < 1)
        {
            m_NextFreePos.Y -= ParkingStep;
        }
    }
}
