using System.Text.Json;

namespace Norvex.Engine;

/// <summary>Values that the content gives to a class's authored members, and that settings may override.</summary>
public abstract class ConfigAsset : Asset
{
    internal static ConfigAsset Read(JsonElement stored, ValueBinder binder) =>
        (ConfigAsset)binder.BindData(typeof(ConfigAsset), stored, "")(null, [])!;
}

/// <summary>What every configuration asset can do, under its own type.</summary>
public static class ConfigAssetExtensions
{
    /// <summary>A copy that shares no list or nested data with the original.</summary>
    public static T Copy<T>(this T config)
        where T : ConfigAsset
    {
        var copy = (T)SceneCopier.CopyData(config);
        copy.Name = config.Name;
        return copy;
    }
}
