using System.Text.Json;

namespace Norvex.Engine;

/// <summary>The assets that are part of the app itself, and so can be loaded before any bundle can.</summary>
public static class BuiltInResources
{
    /// <summary>What sets the name of a built-in resource apart from that of an asset in a bundle.</summary>
    public const string Prefix = "Resources/";

    /// <summary>The folder of the configuration assets that settings can override.</summary>
    public const string ConfigFolder = "Config/";

    /// <summary>The package entry that holds the built-in resources, in the form of a bundle.</summary>
    public const string Entry = "builtin/resources";

    /// <summary>The package entry that holds copies of the art and other bundled assets that they use.</summary>
    public const string BorrowedEntry = "builtin/borrowed";

    private static AssetBundle Bundle => AppPackage.Current.BuiltIn;

    /// <summary>The resource at a path such as "Config/AppConfig"; null when there is none of that type.</summary>
    public static T? Load<T>(string path)
        where T : class => Bundle.LoadAsset(path) as T;

    public static LoadRequest<object> LoadAsync(string path) => Bundle.LoadAssetAsync(path);

    /// <summary>Sets members of a configuration asset for the whole run. False when there is no such asset.</summary>
    /// <exception cref="ContentException">A member is unknown or a value does not suit it.</exception>
    public static bool TryOverrideConfig(string name, JsonElement values)
    {
        if (Load<ConfigAsset>(ConfigFolder + name) is not { } config)
        {
            return false;
        }

        new ValueBinder(Bundle.Resolve).BindData(config.GetType(), values, name)(config, []);
        Bundle.Pin(config);
        return true;
    }

    internal static void Forget(object asset) => Bundle.Forget(asset);

    /// <summary>Reads a package's built-in resources; what they borrow is read when one first needs it.</summary>
    internal static AssetBundle Read(AppPackage package)
    {
        AssetBundle? borrowed = null;
        return Open(Entry);

        AssetBundle Open(string entry) => new(package.ReadLargeEntry(entry) is { } bytes ? BundleFile.Read(bytes) : [], Borrow);

        object? Borrow(string name) => (borrowed ??= Open(BorrowedEntry)).LoadAsset(name);
    }
}
