namespace Norvex;

/// <summary>Loads a configuration asset, or its fallback, as a copy that the program is free to change.</summary>
internal static class SettingsLoader
{
    /// <summary>The label is what the log calls the settings, as in "Not Find App Config".</summary>
    public static T? LoadInstance<T>(string path, string defaultPath, string label)
        where T : ConfigAsset
    {
        var loader = ResLoader.Allocate(typeof(T).Name);
        var asset = loader.LoadSync(path);
        if (asset == null)
        {
            Log.w("Not Find {0} Config, Will Use Default {0} Config.", label);
            loader.ReleaseAllRes();
            asset = loader.LoadSync(defaultPath);
        }

        var copy = (asset as T)?.Copy();
        loader.Recycle2Cache();
        if (copy == null)
        {
            Log.e("Not Find Default {0} Config File!", label);
        }

        return copy;
    }
}
