namespace Plumbrix.Game;

/// <summary>The rows of the constant table that the game reads.</summary>
public enum ConstType
{
    SOUND_DEFAULT_BUTTON,
    SOUND_MAINBGM,
}
