namespace Plumbrix.Game;

/// <summary>The platforms' codes, as the game's server spells them.</summary>
public static class PhonePlatform
{
    public const string Android = "a";
    public const string Ios = "i";
}
