namespace Norvex.Engine;

/// <summary>The screen that the game sees, whatever the window's size. Its origin is the bottom left corner.</summary>
public static class Screen
{
    /// <summary>The size of the screen that the game was laid out for, and that a window shows.</summary>
    public static readonly Vector2 StandardSize = new(720, 1280);

    /// <summary>The width in screen units: 720, unless the host has a screen of another shape.</summary>
    public static int Width => (int)Size.X;

    public static int Height => (int)Size.Y;

    /// <summary>Screen units to one world unit, which is a metre to the physics.</summary>
    public const float UnitsPerMetre = 100f;

    /// <summary>The density of a phone with a screen of this size.</summary>
    public const float DotsPerInch = 320f;

    public static Vector2 Size => Runtime.Running?.Host.ScreenSize ?? StandardSize;

    /// <summary>Whether the host should keep the display from going to sleep.</summary>
    public static bool NeverSleep { get; set; }
}
