namespace Plumbrix.Game;

/// <summary>Marks a scene object as the place for the game's own shader lookups; it has none so far.</summary>
public sealed class CustomShaderFinder : Behaviour;
