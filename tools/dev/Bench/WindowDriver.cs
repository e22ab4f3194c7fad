using System.Diagnostics;
using Plumbrix.Desktop;

namespace Plumbrix.Dev;

/// <summary>Drives the game in its real window, unpaced, and notes what each frame costs.</summary>
internal sealed class WindowDriver(DesktopGame game) : Driver(game.App)
{
    private readonly List<double> m_Frames = new(capacity: 8192);

    /// <summary>The bytes that the main thread has allocated inside frames.</summary>
    public long Allocated { get; private set; }

    /// <summary>
    /// The milliseconds of each frame that the steps run, from its input until it is handed to the graphics driver,
    /// the showing of the frame before among them: the time between two frames when they follow each other flat out.
    /// </summary>
    public List<double> Measure(Action steps)
    {
        m_Frames.Clear();
        steps();
        return [.. m_Frames];
    }

    protected override void RunFrame(double seconds)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        game.Frame(seconds);
        double length = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        m_Frames.Add(length);
    }
}
