namespace Plumbrix.Dev;

// The driver is the sound device of the headless host: it mixes what is played, and keeps the last second of it.
public partial class Driver
{
    private const int SamplesPerSecond = Mixer.SampleRate * Mixer.Channels;

    private readonly float[] m_LastSecond = new float[SamplesPerSecond];
    private readonly float[] m_Block = new float[SamplesPerSecond];
    private int m_Written;

    /// <summary>The root mean square and the peak of the mix over the last second, from 0 to 1.</summary>
    public (float Rms, float Peak) SoundLevel
    {
        get
        {
            double sum = 0;
            float peak = 0;
            foreach (float sample in m_LastSecond)
            {
                sum += sample * (double)sample;
                peak = Math.Max(peak, Math.Abs(sample));
            }

            return ((float)Math.Sqrt(sum / m_LastSecond.Length), peak);
        }
    }

    // The mixer's frames that fall between two points in time, counted in the clock's ticks.
    private static long MixFrames(long ticks) => ticks / (StageClock.TicksPerSecond / Mixer.SampleRate);

    private void Listen(long from, long to)
    {
        long frames = MixFrames(to) - MixFrames(from);

        // Only the last second is ever heard, so a long step skips the rest.
        if (frames > Mixer.SampleRate)
        {
            Mixer.Skip((double)(frames - Mixer.SampleRate) / Mixer.SampleRate);
            frames = Mixer.SampleRate;
        }

        Span<float> block = m_Block.AsSpan(0, (int)frames * Mixer.Channels);
        Mixer.Mix(block);
        foreach (float sample in block)
        {
            m_LastSecond[m_Written] = sample;
            m_Written = (m_Written + 1) % SamplesPerSecond;
        }
    }
}
