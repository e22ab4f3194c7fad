namespace Plumbrix.Game;

/// <summary>The game's events that carry a payload of one shape, each with the one way to send it and to read it.</summary>
public static class GameEvents
{
    /// <summary>Whether the amount was a gain rather than a cost.</summary>
    public static readonly BusEvent<bool> OnGasAdd = new((int)EventID.OnGasAdd);
}
