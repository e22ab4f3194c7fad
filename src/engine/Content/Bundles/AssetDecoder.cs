/*
 * Turns a bundle entry's bytes into an asset according to its kind, on request from
 * AssetBundle.LoadAsset. A sprite on an atlas page finds that page through the binder, which can
 * decode another asset midway. The exceptions caught here become a logged null, which the bundle
 * drops, so a later request tries again.
 */
using System.Text;
using System.Text.Json;

namespace Norvex.Engine;

/// <summary>Makes assets of their stored form.</summary>
internal static class AssetDecoder
{
    /// <summary>The asset; an entry that is damaged or refers to something missing is logged and gives null.</summary>
    public static Asset? Decode(BundleEntry entry, ValueBinder binder)
    {
        // "Config/AppConfig" gives "AppConfig"; without a slash, LastIndexOf gives -1 and the
        // whole name stays.
        string name = entry.Name[(entry.Name.LastIndexOf('/') + 1)..];
        try
        {
            // A shader's data is text to look it up by; it returns early, so its Name is not set
            // here.
            if (entry.Kind == AssetKind.Shader)
            {
                return Shader.Find(Encoding.UTF8.GetString(entry.Data.Span));
            }

            Asset asset = entry.Kind switch
            {
                AssetKind.Template => FromJson(json => new ObjectTemplate(new NodeTree(json, binder))),
                AssetKind.Scene => FromJson(json => new SceneAsset(new NodeTree(json, binder))),
                AssetKind.Config => FromJson(json => ConfigAsset.Read(json, binder)),
                AssetKind.Sprite => SpriteData.Read(name, entry.Data, binder.FindAsset),
                AssetKind.Sound => AudioClip.FromWav(name, entry.Data),
                AssetKind.Text => new TextAsset(entry.Data.ToArray()),
                _ => throw new InvalidDataException("It is of an unknown kind."),
            };
            asset.Name = name;
            return asset;
        }
        catch (Exception e) when (e is ContentException or InvalidDataException or JsonException
            or InvalidOperationException or KeyNotFoundException)
        {
            EngineLog.Error($"The asset {entry.Name} cannot be loaded. {e.Message}");
            return null;
        }

        Asset FromJson(Func<JsonElement, Asset> read)
        {
            // The document is disposed on return, so read must not leave anything that still uses
            // the element.
            using var document = JsonDocument.Parse(entry.Data);
            return read(document.RootElement);
        }
    }
}
