using System.Security.Cryptography;

namespace Norvex;

/// <summary>The two texts behind the cipher of the save files. Files open only with the pair that wrote them.</summary>
public sealed partial class SaveConfig : ConfigAsset
{
    private static SaveConfig? s_Instance;

    [Authored] private string m_KeyText = null!;
    [Authored] private string m_IVText = null!;

    public static SaveConfig S => s_Instance ??= BuiltInResources.Load<SaveConfig>("Config/SaveConfig")
        ?? throw new ContentException("The app package has no Config/SaveConfig.");

    /// <summary>Whether the cipher accepts the two texts.</summary>
    public bool isUsable
    {
        get
        {
            try
            {
                return Encrypt("{}").Length > 0;
            }
            catch (Exception e) when (e is ArgumentException or CryptographicException)
            {
                return false;
            }
        }
    }

    public string Encrypt(string text) => EncryptUtil.AesStr(text, m_KeyText, m_IVText);

    public string Decrypt(string cipher) => EncryptUtil.UnAesStr(cipher, m_KeyText, m_IVText);
}
