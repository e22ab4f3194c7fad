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
}
