namespace Plumbrix.Tests;

public class BundleFileTests
{
    [Fact]
    public void EveryCutAndEveryChangedByteIsNoticed()
    {
        byte[] whole = BundleFile.Write([new("note", AssetKind.Text, "Some text"u8.ToArray()), new("b", AssetKind.Sound, default)]);
        Assert.Equal(["note", "b"], BundleFile.Read(whole).Select(entry => entry.Name));

        var random = new Random(1);
        for (int at = 0; at < whole.Length; at++)
        {
            byte[] changed = [.. whole];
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
        byte[] whole = BundleFile.Write([new(name, AssetKind.Text, "x"u8.ToArray()), new("after", AssetKind.Text, "yz"u8.ToArray())]);

        List<BundleEntry> entries = BundleFile.Read(whole);
        Assert.Equal([name, "after"], entries.Select(entry => entry.Name));
        Assert.Equal("yz"u8.ToArray(), entries[1].Data.ToArray());
    }

    [Fact]
    public void BundlesLoadedAndUnloadedAgainAndAgainDoNotPileUp() => Isolated.Engine(run =>
    {
        // Their bytes live outside the collected heap; unloaded, they must still bring a collection on in time.
        string path = Path.Combine(Path.GetTempPath(), $"bundle-{Guid.NewGuid():N}.bundle");
        File.WriteAllBytes(path, BundleFile.Write([new("big", AssetKind.Text, new byte[2 << 20])]));
        try
        {
            long most = 0;
            for (int i = 0; i < 200; i++)
            {
                AssetBundle bundle = AssetBundle.Load(path)!;
                Assert.Equal(["big"], bundle.AssetNames);
                bundle.Unload(true);
                most = Math.Max(most, NativeBytes.Held);
            }

            Assert.True(most < 150 << 20, $"{most >> 20} MB of 400 were held at once");
        }
        finally
        {
            File.Delete(path);
        }
    });
}
