using System.Diagnostics;
using static SDL.SDL3;

namespace Plumbrix.Desktop;

/// <summary>Measures frames and sleeps away what is left of each.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch m_Clock = Stopwatch.StartNew();
    private TimeSpan m_FrameStart;
    private TimeSpan m_Due;

    /// <summary>Starts a frame and returns the seconds since the last one started.</summary>
    public float BeginFrame()
    {
        TimeSpan previous = m_FrameStart;
        m_FrameStart = m_Clock.Elapsed;
        return (float)(m_FrameStart - previous).TotalSeconds;
    }

    /// <summary>Whether the next frame is due already.</summary>
    public bool IsBehind(int framesPerSecond) => m_Due + TimeSpan.FromSeconds(1.0 / framesPerSecond) <= m_Clock.Elapsed;

    /// <summary>Sleeps until the next frame is due. A late frame is not made up for.</summary>
    public void WaitForNextFrame(int framesPerSecond)
    {
        // Counting from when the frame was due, not from when it began, keeps oversleeping from adding up.
        m_Due += TimeSpan.FromSeconds(1.0 / framesPerSecond);
        TimeSpan now = m_Clock.Elapsed;
        if (m_Due > now)
        {
            SDL_DelayNS((ulong)(m_Due - now).TotalNanoseconds);
        }
        else
        {
            m_Due = now;
        }
    }
}
