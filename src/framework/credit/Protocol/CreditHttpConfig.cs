namespace Norvex;

/// <summary>The credit layer's addresses, keys and links. Without the asset every one of them is empty.</summary>
public sealed partial class CreditHttpConfig : ConfigAsset
{
    public const string CREDIT_HTTP_CONFIG_PATH = "Resources/Config/CreditHttpConfig";

    private static CreditHttpConfig? s_Instance;

    [Authored] private string m_BaseUrl = "";
    [Authored] private string m_SignKey = "";
    [Authored] private string m_RemoteConfUrl = "";
    [Authored] private string m_RemoteConfAppName = "";
    [Authored] private string m_WXAppid = "";
    [Authored] private string m_WXSecret = "";
    [Authored] private string m_WXApiUrl = "";
    [Authored] private string m_UserAgreement = "";
    [Authored] private string m_Privacy = "";
    [Authored] private string m_FAQ = "";
    [Authored] private string m_CooperationAgreement = "";
    [Authored] private string m_LogoutAgreement = "";
    [Authored] private string m_ShareLink = "";
    [Authored] private bool m_FaceBookLogin;

    /// <summary>The asset, looked for again on each use while it is missing.</summary>
    public static CreditHttpConfig? S => s_Instance ?? LoadInstance();

    /// <summary>The game server's address, without a trailing slash.</summary>
    public static string baseUrl => S?.m_BaseUrl ?? "";

    /// <summary>The secret mixed into every signature. It is never sent or logged.</summary>
    public static string signKey => S?.m_SignKey ?? "";

    public static string remoteConfUrl => S?.m_RemoteConfUrl ?? "";

    public static string remoteConfAppName => S?.m_RemoteConfAppName ?? "";

    public static string wxAppid => S?.m_WXAppid ?? "";

    public static string wxSecret => S?.m_WXSecret ?? "";

    /// <summary>The address of WeChat's open platform, without a trailing slash.</summary>
    public static string wxApiUrl => S?.m_WXApiUrl ?? "";

    public static string userAgreement => S?.m_UserAgreement ?? "";

    public static string privacyAgreement => S?.m_Privacy ?? "";

    public static string FAQ => S?.m_FAQ ?? "";

    public static string cooperAgreement => S?.m_CooperationAgreement ?? "";

    public static string logoutAgreement => S?.m_LogoutAgreement ?? "";

    /// <summary>The invitation's link, in a form that can be pasted into a browser.</summary>
    public static string shareLink => Network.ToOutsideUrl(S?.m_ShareLink ?? "");

    /// <summary>Whether accounts are made through Facebook rather than WeChat.</summary>
    public static bool FaceBookLogin => S?.m_FaceBookLogin ?? false;

    public static CreditHttpConfig? LoadInstance()
    {
        s_Instance = BuiltInResources.Load<CreditHttpConfig>(ResourcesPath2Path(CREDIT_HTTP_CONFIG_PATH));
        if (s_Instance is null)
        {
            Log.e("The configuration asset {0} is missing.", CREDIT_HTTP_CONFIG_PATH);
        }

        return s_Instance;
    }

    public static string ResourcesPath2Path(string path) => path["Resources/".Length..];
}
