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

    private static AssetBundle Bundle => Runtime.Current.GetOrCreate<Store>().Bundle;

    /// <summary>The resource at a path such as "Config/AppConfig"; null when there is none of that type.</summary>
    public static T? Load<T>(string path)
        where T : class => Bundle.LoadAsset(path) as T;

    public static LoadRequest<object> LoadAsync(string path) => Bundle.LoadAssetAsync(path);

    /// <summary>Sets members of the named configuration asset for the whole run. False when there is no such asset.</summary>
    /// <exception cref="ContentException">A member is unknown or a value does not suit it.</exception>
    public static bool TryOverrideConfig(string name, JsonElement values)
    {
        if (Load<ConfigAsset>(ConfigFolder + name) is not { } config)
        {
            return false;
        }

        new ValueBinder(Bundle.Resolve).Bind(config.GetType(), values, name)(config, []);
        Bundle.Pin(config);
        return true;
    }

    internal static void Forget(object asset) => Bundle.Forget(asset);

    private sealed class Store
    {
        public AssetBundle Bundle => field ??= Open(Entry);

        private AssetBundle Borrowed => field ??= Open(BorrowedEntry);

        private AssetBundle Open(string entry) => new(
            AppPackage.Current.ReadEntry(entry) is { } bytes ? BundleFile.Read(bytes) : [],
            name => Borrowed.LoadAsset(name));
    }
}
