namespace Norvex.Engine;

/// <summary>The screen that the game sees, whatever the window's size. Its origin is the bottom left corner.</summary>
public static class Screen
{
    public const int Width = 720;
    public const int Height = 1280;

    /// <summary>Screen units to one world unit, which is a metre to the physics.</summary>
    public const float UnitsPerMetre = 100f;

    /// <summary>The density of a phone with a screen of this size.</summary>
    public const float DotsPerInch = 320f;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Whether the host should keep the display from going to sleep.</summary>
    public static bool NeverSleep { get; set; }
}
