/*
 * Pins down the digests with known results and the ciphers by turning text there and back. It also
 * fixes how keys of the wrong length and unreadable input are treated, since stored data depends
 * on it.
 */
using System.Text;

namespace Plumbrix.Tests;

public class EncryptUtilTests
{
    private const string Fox = "The quick brown fox jumps over the lazy dog";

    [Fact]
    public void DigestsMatchThePublishedVectors()
    {
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", EncryptUtil.Md532("abc"));
        // The second argument is put in 『』 brackets behind the text before hashing.
        Assert.Equal(EncryptUtil.Md532("abc『s』"), EncryptUtil.Md532("abc", "s"));
        Assert.Equal("A9993E364706816ABA3E25717850C26C9CD0D89D", EncryptUtil.Sha1("abc"));
        Assert.StartsWith("BA7816BF8F01CFEA", EncryptUtil.Sha256("abc"));
        Assert.Equal("80070713463E7749B90C2DC24911E275", EncryptUtil.HmacMd5(Fox, "key"));
        Assert.StartsWith("F7BC83F430538424", EncryptUtil.HmacSha256(Fox, "key"));
        Assert.Throws<ArgumentException>(() => EncryptUtil.Md532(null!));
    }

    [Fact]
    public void CiphersTurnBackWhatTheyMade()
    {
        const string Text = "金豆 beans";

        Assert.Equal(Text, EncryptUtil.UnAesStr_EPHU(EncryptUtil.AesStr_EPHU(Text, "short"), "short"));
        // The keys differ in their ninth character and still match, so only the first eight count.
        Assert.Equal(Text, EncryptUtil.UnDes(EncryptUtil.Des(Text, "12345678x", "abcdefgh"), "12345678y", "abcdefgh"));
        Assert.Equal(Text, Encoding.UTF8.GetString(
            EncryptUtil.UnAesByte(EncryptUtil.AesByte(Encoding.UTF8.GetBytes(Text), "k", "v"), "k ", "v ")));
        // A key that is too short or input that is not hex yields a fixed message, not an
        // exception.
        Assert.Equal(("转换出错！", "解密出错！"), (EncryptUtil.Des(Text, "short", ""), EncryptUtil.UnDes("zz", Fox, Fox)));
        // The space is dropped and the odd last digit stands alone, giving 0x0C.
        Assert.Equal([0xAB, 0x0C], EncryptUtil.StrToHexByte("ab c"));
    }
}
