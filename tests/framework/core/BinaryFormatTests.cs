/*
 * Checks two binary formats: object graphs written by NrbfWriter and read by NrbfReader, and the
 * raw numbers of ByteBuffer. The graph is also decoded by .NET's own NrbfDecoder, so that a
 * mistake shared by our writer and reader cannot pass unseen. The other graph tests feed the
 * reader streams it must refuse with InvalidDataException: foreign types, a missing field and an
 * absurd length. The records at the end supply the graphs.
 */
using System.Formats.Nrbf;

namespace Plumbrix.Tests;

public class BinaryFormatTests
{
    [Fact]
    public void WritesAGraphThatAnIndependentDecoderAndOurReaderBothUnderstand()
    {
        var shared = new Entry { name = "bündel", needs = ["a", null, "b"], size = -5, kind = 2 };
        // The same entry appears twice and the catalogue points to itself, so the writer has to
        // store references; copying by value would lose the identity or never end.
        var index = new Catalogue { entries = [shared, null, new Entry(), shared], built = long.MaxValue, codes = [1, 2] };
        index.self = index;
        var bytes = NrbfWriter.Write(index);

        var decoded = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));
        Assert.Equal("Plumbrix.Tests.BinaryFormatTests+Catalogue", decoded.TypeName.FullName);
        Assert.Equal(["entries", "built", "codes", "self"], decoded.MemberNames);
        Assert.Equal(long.MaxValue, decoded.GetInt64("built"));

        // The caller lists only the root type; Entry is accepted because a field of Catalogue
        // declares it.
        var read = (Catalogue)NrbfReader.Read(new MemoryStream(bytes), [typeof(Catalogue)]);
        Assert.Equivalent(index.entries, read.entries, strict: true);
        Assert.Equal([1, 2], read.codes!);
        Assert.Same(read.entries![0], read.entries[3]);
        Assert.Same(read, read.self);
    }

    [Fact]
    public void BuildsNoClassThatTheStreamMerelyNames()
    {
        var foreignRoot = NrbfWriter.Write(new Entry());
        // Intruder derives from Entry and would fit into the array, but being assignable is not
        // enough to be built.
        var foreignItem = NrbfWriter.Write(new Catalogue { entries = [new Intruder()] });

        Assert.All([foreignRoot, foreignItem], bytes =>
            Assert.Throws<InvalidDataException>(() => NrbfReader.Read(new MemoryStream(bytes), [typeof(Catalogue)])));
    }

    [Fact]
    public void RefusesARecordThatLacksAField()
    {
        var bytes = NrbfWriter.Write(new Catalogue { entries = [new Entry { name = "a", size = 18 }], built = 7 });
        foreach (var name in new[] { "built", "size" })
        {
            var damaged = bytes.ToArray();
            var at = damaged.AsSpan().IndexOf(System.Text.Encoding.UTF8.GetBytes(name));
            // Flipping this bit changes the case of the second letter, as in bUilt. The length
            // stays the same, so the stream remains readable and only the field name fails to
            // match.
            damaged[at + 1] ^= 0x20;
            Assert.Throws<InvalidDataException>(() => NrbfReader.Read(new MemoryStream(damaged), [typeof(Catalogue)]));
        }
    }

    [Fact]
    public void RefusesAHugeArrayClaimedByATinyStream()
    {
        // An array of texts with id 1, filled by one run of nulls.
        var length = BitConverter.GetBytes(1 << 30);
        byte[] header = [0, 1, 0, 0, 0, 255, 255, 255, 255, 1, 0, 0, 0, 0, 0, 0, 0];
        // These 32 bytes claim 1,073,741,824 elements, so the reader has to refuse before it
        // allocates an array of that length.
        byte[] bytes = [.. header, 17, 1, 0, 0, 0, .. length, 14, .. length, 11];

        Assert.Throws<InvalidDataException>(() => NrbfReader.Read(new MemoryStream(bytes), [typeof(string[])]));
    }

    [Fact]
    public void ByteBufferWritesBigEndianReadsLittleEndianAndGrows()
    {
        var buffer = ByteBuffer.Allocate(0);
        buffer.WriteInt(258);
        Assert.Equal(4, buffer.GetCapacity());
        buffer.WriteShort(-2);
        buffer.WriteFloat(1);
        Assert.Equal(("00000102FFFE3F800000", 16), (Convert.ToHexString(buffer.ToArray()), buffer.GetCapacity()));

        // The bytes 00 00 01 02 written for 258 are read back in the opposite order as 0x02010000,
        // which is 33619968.
        Assert.Equal(33619968, buffer.ReadInt());
        // A negative index is ignored and the reader stays at 4, so the discard removes exactly
        // the integer just read and FF FE moves to the front.
        buffer.SetReaderIndex(-1);
        buffer.DiscardReadBytes();
        Assert.Equal(0xFEFF, buffer.ReadUshort());
        buffer.ResetReaderIndex();
        Assert.Equal((0, 6), (buffer.GetReadIndex(), buffer.ReadableBytes()));

        var copy = new ByteBuffer(0);
        copy.Write(buffer);
        // Nothing is left to read after the jump, so the second Write adds no bytes.
        buffer.JumpReaderIndex(6);
        copy.Write(buffer);
        Assert.Equal("FFFE3F800000", Convert.ToHexString(copy.ToArray()));
    }

    /// <summary>
    /// Field names and their order are part of the stream, and the tests above name them, so
    /// renaming or moving one changes the format.
    /// </summary>
    [BinaryRecord]
    public sealed class Catalogue
    {
        public Entry?[]? entries;
        public long built;
        public int[]? codes;
        public Catalogue? self;
    }

    [BinaryRecord]
    public class Entry
    {
        public string? name;
        public string?[]? needs;
        public int size;
        public short kind;
    }

    [BinaryRecord]
    public sealed class Intruder : Entry;
}
