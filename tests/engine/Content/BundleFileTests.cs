/*
 * Checks that what BundleFile.Write makes reads back through BundleFile.Read with its names and
 * order kept, and that a damaged or shortened copy ends in InvalidDataException.
 */
namespace Plumbrix.Tests;

public class BundleFileTests
{
    [Fact]
    public void EveryCutAndEveryChangedByteIsNoticed()
    {
        // The second entry has no data, so an empty asset is part of the round trip.
        byte[] whole = BundleFile.Write([new("note", AssetKind.Text, "Some text"u8.ToArray()), new("b", AssetKind.Sound, default)]);
        Assert.Equal(["note", "b"], BundleFile.Read(whole).Select(entry => entry.Name));

        var random = new Random(1);
        for (int at = 0; at < whole.Length; at++)
        {
            byte[] changed = [.. whole];
            // The mask runs from 1 to 255; a mask of 0 would leave the byte as it was and the read
            // would succeed.
            changed[at] ^= (byte)random.Next(1, 256);
            Assert.Throws<InvalidDataException>(() => BundleFile.Read(changed));
            Assert.Throws<InvalidDataException>(() => BundleFile.Read(whole[..at]));
        }
    }

    [Fact]
    public void NamesLongerThanOneLengthByteReadBack()
    {
        // A name of 128 bytes or more has its length in two bytes; this one has 400, with letters of two bytes among them.
        string name = string.Concat(Enumerable.Repeat("ä/b", 100));
        // The short entry behind it reads back only if the long name's length was taken correctly.
        byte[] whole = BundleFile.Write([new(name, AssetKind.Text, "x"u8.ToArray()), new("after", AssetKind.Text, "yz"u8.ToArray())]);

        List<BundleEntry> entries = BundleFile.Read(whole);
        Assert.Equal([name, "after"], entries.Select(entry => entry.Name));
        Assert.Equal("yz"u8.ToArray(), entries[1].Data.ToArray());
    }
}
