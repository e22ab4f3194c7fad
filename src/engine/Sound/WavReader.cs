/*
 * Turns the bytes of a WAV file into an AudioClip by walking the chunks that follow the 12-byte
 * header. The format chunk has to come before the sound: Read remembers what ReadFormat found and
 * returns at the first data chunk whose format IsSupported accepts. On a little-endian machine
 * 16-bit sound becomes a slice of the given memory, so those bytes must stay unchanged while the
 * clip lives; other widths go through ReadSamples into a new array.
 */
using System.Buffers.Binary;

namespace Norvex.Engine;

/// <summary>Decodes mono and stereo WAV files of whole-number or 32-bit float samples.</summary>
internal static class WavReader
{
    private const int IntegerFormat = 1;
    private const int FloatFormat = 3;
    private const int ExtensibleFormat = 0xFFFE;

    private readonly record struct Format(int Kind, int Channels, int SampleRate, int Bits);

    public static AudioClip Read(string name, ReadOnlyMemory<byte> file)
    {
        ReadOnlySpan<byte> bytes = file.Span;
        if (bytes.Length < 12 || !bytes.StartsWith("RIFF"u8) || !bytes[8..].StartsWith("WAVE"u8))
        {
            throw new InvalidDataException($"{name} is not a WAV file.");
        }

        // The default has zero channels, which IsSupported refuses, so a data chunk met before any
        // format is skipped.
        Format format = default;
        for (var rest = bytes[12..]; rest.Length >= 8;)
        {
            // A stated size beyond the end of the file is cut to what is left, so a truncated file
            // still gives the sound it has.
            int size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(rest[4..]), rest.Length - 8);
            var chunk = rest.Slice(8, size);
            if (rest.StartsWith("fmt "u8) && size >= 16)
            {
                format = ReadFormat(chunk);
            }
            else if (rest.StartsWith("data"u8) && IsSupported(format))
            {
                return format.Bits == 16 && BitConverter.IsLittleEndian
                    ? new AudioClip(name, file.Slice(bytes.Length - rest.Length + 8, size), format.Channels, format.SampleRate)
                    : new AudioClip(name, ReadSamples(chunk, format), format.Channels, format.SampleRate);
            }

            // Chunks are padded to an even length.
            rest = rest[Math.Min(rest.Length, 8 + size + (size % 2))..];
        }

        throw new InvalidDataException($"{name} holds no mono or stereo PCM sound.");
    }

    private static Format ReadFormat(ReadOnlySpan<byte> chunk)
    {
        int kind = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        if (kind == ExtensibleFormat && chunk.Length >= 26)
        {
            // The extensible form keeps the actual kind at byte 24. A chunk too short for it keeps
            // 0xFFFE and is refused later.
            kind = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
        }

        return new Format(
            kind,
            Channels: BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]),
            SampleRate: BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]),
            Bits: BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]));
    }

    private static bool IsSupported(Format format) =>
        format is { Channels: 1 or 2, SampleRate: > 0 }
            and ({ Kind: IntegerFormat, Bits: 8 or 16 or 24 or 32 } or { Kind: FloatFormat, Bits: 32 });

    private static short[] ReadSamples(ReadOnlySpan<byte> data, Format format)
    {
        int width = format.Bits / 8;
        // The division drops an incomplete last sample.
        var samples = new short[data.Length / width];
        for (int i = 0; i < samples.Length; i++)
        {
            var sample = data.Slice(i * width, width);
            // Eight-bit samples are unsigned around 128: 128 gives 0, and 0 gives -32768. Wider
            // integers keep their top two bytes, which come last in little-endian order.
            samples[i] = format switch
            {
                { Kind: FloatFormat } =>
                    (short)(Math.Clamp(BinaryPrimitives.ReadSingleLittleEndian(sample), -1, 1) * short.MaxValue),
                { Bits: 8 } => (short)((sample[0] - 128) << 8),
                _ => BinaryPrimitives.ReadInt16LittleEndian(sample[^2..]),
            };
        }

        return samples;
    }
}
