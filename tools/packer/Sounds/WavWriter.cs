/*
 * Builds the whole WAV file in memory: a header of 44 bytes, then the samples as 16-bit integers.
 */
namespace Plumbrix.Packer;

/// <summary>Writes mono samples as a 16-bit WAV file.</summary>
internal static class WavWriter
{
    private const short IntegerFormat = 1;
    private const short Channels = 1;
    private const short BytesPerSample = 2;

    public static byte[] Write(float[] samples, int sampleRate)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        int dataSize = samples.Length * BytesPerSample;
        writer.Write("RIFF"u8);
        // This size leaves out the first 8 bytes of the file, hence 44 - 8 = 36 plus the data.
        writer.Write(36 + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(IntegerFormat);
        writer.Write(Channels);
        writer.Write(sampleRate);
        // Bytes per second and, next, bytes per frame; both leave out Channels, which holds only
        // for mono.
        writer.Write(sampleRate * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write((short)(8 * BytesPerSample));
        writer.Write("data"u8);
        writer.Write(dataSize);
        foreach (float sample in samples)
        {
            writer.Write((short)MathF.Round(sample * short.MaxValue));
        }

        return stream.ToArray();
    }
}
