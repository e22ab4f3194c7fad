using System.Runtime;

namespace Plumbrix.Desktop;

/// <summary>
/// The methods that the start compiled last time, noted by the runtime in the data folder and compiled again on
/// other threads from the next launch on, ahead of the main thread, which would otherwise wait for each in turn.
/// </summary>
/// <remarks>
/// Most of what the main thread spends before the logo is code running for the first time: generic code over the
/// game's own types, which no ahead-of-time image of a single assembly holds, and the types that it loads. The
/// window takes longest to open, and other threads are free meanwhile. A missing, old or damaged file costs only
/// the gain: the runtime then compiles as it would have, and writes the file anew.
/// </remarks>
internal static class StartProfile
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "start.jitprofile";

    /// <summary>How long the noting goes on: past the logo and the first board, not through all of play.</summary>
    public static readonly TimeSpan Length = TimeSpan.FromSeconds(5);

    /// <summary>Compiles what the last start noted, and notes this one. Call it as early as the folder is known.</summary>
    public static void Begin(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>Stops the noting and writes the file, off the calling thread.</summary>
    public static Task End() => Task.Run(() => ProfileOptimization.StartProfile(null));
}
