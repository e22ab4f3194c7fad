namespace Norvex;

/// <summary>The two texts behind the cipher of the save files. Files open only with the pair that wrote them.</summary>
public sealed class SaveConfig
{
    private static SaveConfig? s_Instance;

    [Authored] private string m_KeyText = "wqhzmtkrbxe";
    [Authored] private string m_IVText = "pdnvgcyuslf";

    // PENDING(ConfigAsset): derive from it, load "Config/SaveConfig" and move the two texts there
    public static SaveConfig S => s_Instance ??= new SaveConfig();

    public string Encrypt(string text) => EncryptUtil.AesStr(text, m_KeyText, m_IVText);

    public string Decrypt(string cipher) => EncryptUtil.UnAesStr(cipher, m_KeyText, m_IVText);
}
