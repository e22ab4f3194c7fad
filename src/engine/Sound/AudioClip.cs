using System.Runtime.InteropServices;

namespace Norvex.Engine;

/// <summary>A sound, as interleaved 16-bit samples.</summary>
public sealed class AudioClip : Asset
{
    // Bytes, so that a long piece of music can stay where it lies in its bundle.
    private readonly ReadOnlyMemory<byte> m_Samples;

    public AudioClip(string name, short[] samples, int channels, int sampleRate)
        : this(name, MemoryMarshal.AsBytes(samples.AsSpan()).ToArray(), channels, sampleRate)
    {
    }

    internal AudioClip(string name, ReadOnlyMemory<byte> samples, int channels, int sampleRate)
    {
        Name = name;
        m_Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        FrameCount = samples.Length / sizeof(short) / channels;
    }

    /// <summary>1 or 2.</summary>
    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>The number of samples in each channel.</summary>
    public int FrameCount { get; }

    /// <summary>How long it plays, in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Reads a WAV file, and may keep its bytes; throws <see cref="InvalidDataException"/> for anything else.</summary>
    public static AudioClip FromWav(string name, ReadOnlyMemory<byte> bytes) => WavReader.Read(name, bytes);

    /// <summary>The interleaved samples, to be taken once for reading many.</summary>
    internal ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(m_Samples.Span);

    /// <summary>One sample, from -1 to 1. A mono clip answers the same for both channels.</summary>
    public float Sample(int frame, int channel) => Sample(Samples, frame, channel);

    /// <summary>One sample of <see cref="Samples"/>, taken beforehand.</summary>
    internal float Sample(ReadOnlySpan<short> samples, int frame, int channel) =>
        samples[(frame * Channels) + Math.Min(channel, Channels - 1)] / 32768f;
}
