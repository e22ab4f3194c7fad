using System.Security.Cryptography;
using System.Text;

namespace Plumbrix.Server;

internal static class Digests
{
    /// <summary>Whether the text is the digest in lower-case hex, compared in constant time.</summary>
    public static bool Match(byte[] digest, string text) => CryptographicOperations.FixedTimeEquals(
        Encoding.UTF8.GetBytes(Convert.ToHexStringLower(digest)), Encoding.UTF8.GetBytes(text));
}
