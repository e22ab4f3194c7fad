using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Norvex;

/// <summary>Digests, ciphers and text encodings. Texts are taken as UTF-8, and hex is written in upper case.</summary>
public static partial class EncryptUtil
{
    private const string HEX_FORMAT = "{0:X2}";

    /// <summary>The MD5 digest as 32 hex digits.</summary>
    public static string Md532(string text) => Digest(MD5.Create(), text);

    public static string Md532(string text, string? salt) =>
        Md532(salt is null ? text : $"{Required(text)}『{salt}』");

    public static string Sha1(string text) => Digest(SHA1.Create(), text);

    public static string Sha256(string text) => Digest(SHA256.Create(), text);

    public static string Sha512(string text) => Digest(SHA512.Create(), text);

    public static string HmacSha1(string text, string key) => Digest(new HMACSHA1(Utf8(key)), text);

    public static string HmacSha256(string text, string key) => Digest(new HMACSHA256(Utf8(key)), text);

    public static string HmacSha384(string text, string key) => Digest(new HMACSHA384(Utf8(key)), text);

    public static string HmacSha512(string text, string key) => Digest(new HMACSHA512(Utf8(key)), text);

    public static string HmacMd5(string text, string key) => Digest(new HMACMD5(Utf8(key)), text);

    /// <summary>The hex digest of the encoded text.</summary>
    public static string HashAlgorithmBase(HashAlgorithm algorithm, string text, Encoding encoding) =>
        Bytes2Str(algorithm.ComputeHash(encoding.GetBytes(Required(text))), HEX_FORMAT);

    public static string Base64(string text) => Convert.ToBase64String(Utf8(text));

    public static string UnBase64(string text) => Encoding.UTF8.GetString(Convert.FromBase64String(text));

    /// <summary>Base64 of the text in the platform's default encoding, which is UTF-8 everywhere we run.</summary>
    public static string Base64Encrypt(string text) => Base64(text);

    /// <summary>The reverse of <see cref="Base64Encrypt"/>.</summary>
    public static string Base64Decrypt(string text) => UnBase64(text);

    /// <summary>Each byte through the composite format, such as "{0:x2}".</summary>
    public static string Bytes2Str(IEnumerable<byte> bytes, string format = HEX_FORMAT) =>
        string.Concat(bytes.Select(value => string.Format(CultureInfo.InvariantCulture, format, value)));

    public static string ToHexString(byte[] bytes) => Convert.ToHexString(bytes);

    /// <summary>Reads pairs of hex digits, ignoring blanks; a last single digit is a byte of its own.</summary>
    public static byte[] StrToHexByte(string text) =>
        [.. text.Replace(" ", "").Chunk(2).Select(pair => byte.Parse(pair, NumberStyles.HexNumber))];

    /// <summary>Reads pairs of hex digits, ignoring blanks; their number must be even.</summary>
    public static byte[] Str2Bytes(string text) => Convert.FromHexString(text.Replace(" ", ""));

    private static string Digest(HashAlgorithm algorithm, string text)
    {
        using (algorithm)
        {
            return HashAlgorithmBase(algorithm, text, Encoding.UTF8);
        }
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(Required(text));

    private static string Required(string? text) => text ?? throw new ArgumentException("未将对象引用设置到对象的实例。");
}
