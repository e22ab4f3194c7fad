using Norvex;

namespace Plumbrix.Dev;

public partial class Driver
{
    /// <summary>The names of the open screens, bottom first; the overlay's views come last.</summary>
    public IReadOnlyList<string> Panels =>
    [
        .. SceneObject.FindBehaviour<UIMgr>()?.openPanels.Select(panel => panel.uiName) ?? [],
        .. Runtime.Overlay.Roots.Select(root => root.Name),
    ];

    /// <summary>Opens a registered screen by its short name, and runs the frame in which it wakes.</summary>
    public void Open(string name, params object?[] args)
    {
        UIData screen = UIDataTable.Get(name) ?? throw new DriverException($"No screen is registered as {name}.");
        UIMgr.S.OpenPanel(screen.uiID, args);
        Frame();
    }
}
