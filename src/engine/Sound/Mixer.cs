namespace Norvex.Engine;

/// <summary>Sums what the sources play. The host's sound device pulls from it, on a thread of its own.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    // Above this level the sum is squeezed, so that a burst of merges does not crackle.
    private const float Knee = 0.8f;

    private readonly Lock m_Lock = new();
    private readonly List<Voice> m_Voices = [];

    /// <summary>Raised on the main thread when a clip starts.</summary>
    public event Action<AudioClip>? Started;

    /// <summary>Fills the buffer with the next interleaved stereo samples.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (m_Lock)
        {
            for (int i = m_Voices.Count - 1; i >= 0; i--)
            {
                if (m_Voices[i].IsRunning && !m_Voices[i].AddTo(output))
                {
                    m_Voices.RemoveAt(i);
                }
            }
        }

        foreach (ref float sample in output)
        {
            if (Math.Abs(sample) - Knee is > 0 and var excess)
            {
                sample = MathF.CopySign(Knee + ((1 - Knee) * MathF.Tanh(excess / (1 - Knee))), sample);
            }
        }
    }

    /// <summary>Lets time pass in silence, for a host without a sound device.</summary>
    public void Skip(double seconds)
    {
        lock (m_Lock)
        {
            for (int i = m_Voices.Count - 1; i >= 0; i--)
            {
                if (m_Voices[i].IsRunning && !m_Voices[i].Skip(seconds * SampleRate))
                {
                    m_Voices.RemoveAt(i);
                }
            }
        }
    }

    internal void Add(Voice voice)
    {
        lock (m_Lock)
        {
            m_Voices.Add(voice);
        }

        Started?.Invoke(voice.Clip);
    }

    internal void Stop(AudioSource source, bool oneShotsToo)
    {
        lock (m_Lock)
        {
            m_Voices.RemoveAll(voice => voice.Source == source && (oneShotsToo || !voice.IsOneShot));
        }
    }

    /// <summary>Pauses or resumes all that the source plays; true when that changed anything.</summary>
    internal bool SetPaused(AudioSource source, bool paused)
    {
        lock (m_Lock)
        {
            List<Voice> changed = m_Voices.FindAll(voice => voice.Source == source && voice.IsPaused != paused);
            changed.ForEach(voice => voice.IsPaused = paused);
            return changed.Count > 0;
        }
    }

    internal bool IsPlaying(AudioSource source)
    {
        lock (m_Lock)
        {
            return m_Voices.Exists(voice => voice.Source == source && !voice.IsPaused);
        }
    }
}
