namespace Norvex;

/// <summary>The account that feedback is sent from, and where it goes.</summary>
public sealed class MailConfig : ConfigAsset
{
    /// <summary>The sender's address, which is also the SMTP user name.</summary>
    [Authored] public string m_MailSender = "";
    [Authored] public string m_MailPWD = "";
    [Authored] public string m_MailReceiver = "";
    [Authored] public bool m_EnableSSL = true;
    [Authored] public int m_SmtpPort = 587;
    [Authored] public MailClientType m_MailClient;
    [Authored] public string m_HotmailSmtp = "";
    [Authored] public string m_GmailSmtp = "";
    [Authored] public string m_CustomSmtp = "";

    private static MailConfig? s_Instance;

    /// <summary>Which of the three hosts is used.</summary>
    public enum MailClientType
    {
        HOTMAIL,
        GMAIL,
        CUSTOM,
    }

    /// <summary>The configuration; null, with an error logged, while its asset is missing.</summary>
    public static MailConfig? S => s_Instance ??= LoadInstance();

    private static MailConfig? LoadInstance()
    {
        var config = BuiltInResources.Load<MailConfig>("Config/MailConfig");
        if (config is null)
        {
            Log.e("Not Find Mail Config File.");
        }

        return config;
    }
}
