using Norvex;

namespace Plumbrix.Dev;

/// <summary>A ball on the board: its level, and its middle on the screen.</summary>
public readonly record struct BoardBall(int Level, Vector2 Point);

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

    // PENDING(BallMgr): Balls, and the "balls" step
    // PENDING(GameplayMgr): StartPlaying(), which goes from the launch to a ball in hand
}
