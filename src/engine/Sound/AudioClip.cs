namespace Norvex.Engine;

/// <summary>A sound, as interleaved 16-bit samples.</summary>
public sealed class AudioClip : Asset
{
    private readonly short[] m_Samples;

    public AudioClip(string name, short[] samples, int channels, int sampleRate)
    {
        Name = name;
        m_Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        FrameCount = samples.Length / channels;
    }

    /// <summary>1 or 2.</summary>
    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>The number of samples in each channel.</summary>
    public int FrameCount { get; }

    /// <summary>How long it plays, in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Decodes a WAV file; throws <see cref="InvalidDataException"/> for anything else.</summary>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> bytes) => WavReader.Read(name, bytes);

    /// <summary>One sample, from -1 to 1. A mono clip answers the same for both channels.</summary>
    public float Sample(int frame, int channel) =>
        m_Samples[(frame * Channels) + Math.Min(channel, Channels - 1)] / 32768f;
}
