using Figures = System.Collections.Generic.Dictionary<string, double>;

namespace Plumbrix.Dev;

/// <summary>The raw figures of one round: each part of the game once, and the bare program beside them.</summary>
internal sealed record BenchRound(
    Figures Screens, Figures Play, Figures Pile, Figures Bare, Figures Start, Figures BareStart, Figures Idle);
