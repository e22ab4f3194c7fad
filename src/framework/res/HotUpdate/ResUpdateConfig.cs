namespace Norvex;

/// <summary>Where the resource server is. Both addresses end in '/', or are empty when there is none.</summary>
public sealed partial class ResUpdateConfig : ConfigAsset
{
    [Authored] private string m_ResWebUrl = "";
    [Authored] private string m_ZipWebUrl = "";

    /// <summary>What comes before the relative path of an index or a bundle.</summary>
    public static string RES_WEB_URL
    {
        get => Values.m_ResWebUrl;
        set => Values.m_ResWebUrl = value;
    }

    /// <summary>What comes before the name of a package's archive.</summary>
    public static string ZIP_WEB_URL
    {
        get => Values.m_ZipWebUrl;
        set => Values.m_ZipWebUrl = value;
    }

    private static ResUpdateConfig Values =>
        field ??= BuiltInResources.Load<ResUpdateConfig>("Config/ResUpdateConfig")?.Copy() ?? new();
}
