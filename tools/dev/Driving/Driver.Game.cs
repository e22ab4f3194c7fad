namespace Plumbrix.Dev;

/// <summary>A ball on the board: its level, and its middle on the screen.</summary>
public readonly record struct BoardBall(int Level, Vector2 Point);

public partial class Driver
{
    /// <summary>The names of the open screens, bottom first; the overlay's views come last.</summary>
    // PENDING(UIMgr): the open panels, before the overlay's roots
    public IReadOnlyList<string> Panels => [.. Runtime.Overlay.Roots.Select(root => root.Name)];

    // PENDING(BallMgr): Balls, and the "balls" step
    // PENDING(UIMgr): Open(name, args), and the "open" step
    // PENDING(GameplayMgr): StartPlaying(), which goes from the launch to a ball in hand
}
