namespace Plumbrix.Game;

/// <summary>A command without an effect.</summary>
public sealed class FasterBoxCommand : AbstractGuideCommand;
