namespace Plumbrix.Dev;

/// <summary>The bench's runs of the game. Each has a process of its own, so that none warms the next.</summary>
internal enum BenchPart
{
    /// <summary>Some minutes of play without a window, which leave a returning player in the data folder.</summary>
    Headless,

    /// <summary>From the start of the process to a ball in hand.</summary>
    Start,

    /// <summary>The first opening of every screen.</summary>
    Screens,

    /// <summary>A minute's play.</summary>
    Play,

    /// <summary>A board of 50 balls, moving and at rest, and of 100.</summary>
    Pile,

    /// <summary>A board at rest in the window, paced as in play.</summary>
    Idle,
}
