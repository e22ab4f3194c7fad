namespace Norvex.Engine;

/// <summary>A loaded bundle. Each asset is decoded when it is first asked for, by a name in any case.</summary>
/// <remarks>An asset that refers to those of other bundles can only be decoded while they are loaded too.</remarks>
public sealed class AssetBundle
{
    private readonly Lock m_Gate = new();
    private readonly Dictionary<string, BundleEntry> m_Entries = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Asset?> m_Decoded = [];
    private readonly HashSet<object> m_Pinned = [];
    private readonly Func<string, object?> m_FindElsewhere;

    internal AssetBundle(List<BundleEntry> entries, Func<string, object?> findElsewhere)
    {
        entries.ForEach(entry => m_Entries[entry.Name] = entry);
        m_FindElsewhere = findElsewhere;
    }

    /// <summary>The names of its assets; none once it is unloaded.</summary>
    public IEnumerable<string> AssetNames => m_Entries.Keys;

    private static List<AssetBundle> Loaded => Runtime.Current.GetOrCreate<List<AssetBundle>>();

    /// <summary>Loads a bundle from disk or from the app package; null when there is no readable one there.</summary>
    public static AssetBundle? Load(string? path) => Register(ReadEntries(AppPackage.Current, path));

    /// <inheritdoc cref="Load"/>
    public static LoadRequest<AssetBundle> LoadAsync(string? path)
    {
        AppPackage package = AppPackage.Current;
        return LoadRequest<AssetBundle>.InBackground(() => ReadEntries(package, path), Register);
    }

    /// <summary>Loads a bundle from its bytes; throws <see cref="InvalidDataException"/> when they are not one.</summary>
    public static AssetBundle FromBytes(byte[] bytes) => Register(BundleFile.Read(bytes))!;

    /// <summary>Has whichever bundle holds the asset forget it, so that it lasts only as long as it is in use.</summary>
    public static void UnloadAsset(object? asset)
    {
        if (asset is not null)
        {
            BuiltInResources.Forget(asset);
            Loaded.ForEach(bundle => bundle.Forget(asset));
        }
    }

    /// <summary>The asset of that name, or null.</summary>
    public object? LoadAsset(string name)
    {
        lock (m_Gate)
        {
            if (!m_Entries.TryGetValue(name, out BundleEntry? entry))
            {
                return null;
            }

            // The null stands in while the asset is decoded, so one that refers to itself fails instead of recursing.
            if (m_Decoded.TryAdd(entry.Name, null))
            {
                m_Decoded[entry.Name] = AssetDecoder.Decode(entry, new ValueBinder(Resolve));
            }

            Asset? asset = m_Decoded[entry.Name];
            if (asset is null)
            {
                m_Decoded.Remove(entry.Name);
            }

            return asset;
        }
    }

    public LoadRequest<object> LoadAssetAsync(string name) => LoadRequest<object>.NextFrame(() => LoadAsset(name));

    /// <summary>Closes the bundle. With unloadAssets its pictures give their pixels back at once.</summary>
    /// <remarks>A picture that is still on show is decoded again rather than lost.</remarks>
    public void Unload(bool unloadAssets)
    {
        foreach (Sprite sprite in unloadAssets ? m_Decoded.Values.OfType<Sprite>() : [])
        {
            sprite.Texture.ReleasePixels();
        }

        Loaded.Remove(this);
        foreach (BundleEntry entry in m_Entries.Values)
        {
            NativeBytes.LetGo(entry.Data);
        }

        m_Entries.Clear();
        m_Decoded.Clear();
    }

    /// <summary>The asset from whichever loaded bundle has it.</summary>
    internal static object? FindLoaded(string name) =>
        Loaded.FindLast(bundle => bundle.m_Entries.ContainsKey(name))?.LoadAsset(name);

    /// <summary>The asset that one of this bundle's refers to.</summary>
    internal object? Resolve(string name) =>
        name.StartsWith(BuiltInResources.Prefix, StringComparison.Ordinal)
            ? BuiltInResources.Load<object>(name[BuiltInResources.Prefix.Length..])
            : m_FindElsewhere(name);

    /// <summary>Keeps an asset that was changed in a way that decoding it again would undo.</summary>
    internal void Pin(object asset) => m_Pinned.Add(asset);

    internal void Forget(object asset)
    {
        lock (m_Gate)
        {
            if (!m_Pinned.Contains(asset) && m_Decoded.FirstOrDefault(pair => pair.Value == asset).Key is { } name)
            {
                m_Decoded.Remove(name);
            }
        }
    }

    // A bundle read from a file may have another copy, in the package or downloaded, to turn to instead.
    private static List<BundleEntry>? ReadEntries(AppPackage package, string? path)
    {
        try
        {
            if (path is null || package.ReadLargeFile(path) is not { } bytes)
            {
                return null;
            }

            List<BundleEntry> entries = BundleFile.Read(bytes);
            SpriteData.Check(entries);
            return entries;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static AssetBundle? Register(List<BundleEntry>? entries)
    {
        if (entries is null)
        {
            return null;
        }

        var bundle = new AssetBundle(entries, FindLoaded);
        Loaded.Add(bundle);
        return bundle;
    }
}
