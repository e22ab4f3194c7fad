using System.Security.Cryptography;
using System.Text;

namespace Norvex;

public static partial class EncryptUtil
{
    private const int AES_BLOCK = 16;
    private const int DES_BLOCK = 8;

    /// <summary>The cipher of the save files: AES-128-CBC, written in Base64.</summary>
    public static string AesStr(string text, string key, string iv)
    {
        using var aes = CreateAes(FormatByte(key, Encoding.UTF8));
        return Convert.ToBase64String(aes.EncryptCbc(Utf8(text), FormatByte(iv, Encoding.UTF8)));
    }

    /// <summary>The reverse of <see cref="AesStr"/>.</summary>
    public static string UnAesStr(string cipher, string key, string iv)
    {
        using var aes = CreateAes(FormatByte(key, Encoding.UTF8));
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(cipher), FormatByte(iv, Encoding.UTF8)));
    }

    /// <summary>Turns a text of ten characters or more into the 16 bytes of a key or an IV.</summary>
    public static byte[] FormatByte(string text, Encoding encoding) =>
        encoding.GetBytes(Base64(text)[..AES_BLOCK].ToUpperInvariant());

    /// <summary>AES-256-CBC on raw bytes; the key and IV texts are padded with blanks.</summary>
    public static byte[] AesByte(byte[] bytes, string key, string iv)
    {
        using var aes = CreateAes(BlankPadded(key, 2 * AES_BLOCK));
        return aes.EncryptCbc(bytes, BlankPadded(iv, AES_BLOCK));
    }

    /// <summary>The reverse of <see cref="AesByte"/>.</summary>
    public static byte[] UnAesByte(byte[] bytes, string key, string iv)
    {
        using var aes = CreateAes(BlankPadded(key, 2 * AES_BLOCK));
        return aes.DecryptCbc(bytes, BlankPadded(iv, AES_BLOCK));
    }

    /// <summary>AES-128-ECB, written in hex. That mode has no use for the IV.</summary>
    public static string AesStr_EPHU(string text, string key, string? iv = null)
    {
        using var aes = CreateAes(ZeroPadded(key));
        return ToHexString(aes.EncryptEcb(Utf8(text), PaddingMode.PKCS7));
    }

    /// <summary>The reverse of <see cref="AesStr_EPHU"/>.</summary>
    public static string UnAesStr_EPHU(string hex, string key, string? iv = null)
    {
        using var aes = CreateAes(ZeroPadded(key));
        return Encoding.UTF8.GetString(aes.DecryptEcb(StrToHexByte(hex), PaddingMode.PKCS7));
    }

    /// <summary>DES-CBC, written as hex pairs joined by "-". A failure gives a fixed error text.</summary>
    public static string Des(string text, string key, string iv) =>
        WithDes(key, "转换出错！", des => BitConverter.ToString(des.EncryptCbc(Utf8(text), DesBytes(iv))));

    /// <summary>The reverse of <see cref="Des"/>.</summary>
    public static string UnDes(string text, string key, string iv) => WithDes(
        key, "解密出错！", des => Encoding.UTF8.GetString(des.DecryptCbc(Str2Bytes(text.Replace("-", "")), DesBytes(iv))));

    private static Aes CreateAes(byte[] key)
    {
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }

    private static string WithDes(string key, string failure, Func<DES, string> work)
    {
        var result = failure;
        ERunner.Run(out _, () =>
        {
            using var des = DES.Create();
            des.Key = DesBytes(key);
            result = work(des);
        });
        return result;
    }

    private static byte[] DesBytes(string text) => Encoding.ASCII.GetBytes(text[..DES_BLOCK]);

    private static byte[] BlankPadded(string text, int length) => Utf8(text.PadRight(length))[..length];

    private static byte[] ZeroPadded(string text) => Utf8(text.PadRight(AES_BLOCK, '\0'))[..AES_BLOCK];
}
