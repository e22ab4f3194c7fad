namespace Norvex;

/// <summary>Key and value rows, which describe this app and the other apps that it promotes.</summary>
public sealed class TDAppConfigTable : DataTable<TDAppConfig, string>
{
    private static List<ConfigHandler>? m_ConfigHandlerList;
    private static List<ConfigHandler>? m_ExtensionConfig;

    /// <summary>Every app of the table that runs on this platform, in file order.</summary>
    public static IReadOnlyList<ConfigHandler> GetConfigHandlerList() =>
        m_ConfigHandlerList ??=
            [.. dataList.Where(row => row.value is "Android" or "Universal").Select(row => new ConfigHandler(row.id))];

    public static ConfigHandler? GetConfigHandler(string? bundleID) =>
        GetConfigHandlerList().FirstOrDefault(app => app.identifier == bundleID);

    /// <summary>The apps other than the running one.</summary>
    public static IReadOnlyList<ConfigHandler> GetExtensionConfigList() =>
        m_ExtensionConfig ??= [.. GetConfigHandlerList().Where(app => app.identifier != SDKConfig.S.bundleID)];

    /// <summary>One of the other apps at random, or null when there are none.</summary>
    public static ConfigHandler? GetRandomExtensionConfig()
    {
        var apps = GetExtensionConfigList();
        return apps.Count == 0 ? null : apps[RandomHelper.Range(0, apps.Count)];
    }

    /// <summary>Forgets the lists of apps, which a reload of the table leaves as they are.</summary>
    public static void Reset()
    {
        m_ConfigHandlerList = null;
        m_ExtensionConfig = null;
    }

    /// <summary>One app. Its attributes are the rows named "identifier.attribute"; a missing one is empty.</summary>
    public sealed record ConfigHandler(string identifier)
    {
        public string version => Find("version") ?? "";

        public string name => FindLocalised("name");

        public string desc => FindLocalised("desc");

        public string app_id => Find("app_id") ?? "";

        public string download_url => Find("download_android") ?? "";

        public string icon => Find("icon") ?? "";

        public string preview_image => Find("preview_image") ?? "";

        public override string ToString() => identifier;

        private string? Find(string attribute) => GetData($"{identifier}.{attribute}")?.value;

        private string FindLocalised(string attribute) =>
            Find($"{attribute}_{I18Mgr.S.langugePrefix}") ?? Find(attribute) ?? "";
    }
}
