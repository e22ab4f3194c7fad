/*
 * Turns a content file into PackedAsset entries, each with a name, a bundle, a kind, a source line
 * and a delegate that makes its bytes. Catalogue calls ReadFile for .txt and .svg files,
 * ReadMarkup for .xml files, and MakeSpriteSet once the sprites are in. Parsing and expansion run
 * at once, so their mistakes surface while the catalogue fills; the delegates run later, when
 * assets read after their own are known too.
 */
using System.Text;
using System.Xml.Linq;
using Norvex;

namespace Plumbrix.Packer;

/// <summary>Tells which assets a file holds and how each is built. Nothing is built until all of them are known.</summary>
internal sealed class AssetReader(Catalogue catalogue, PackCache cache)
{
    /// <summary>The text, or the sprites, of a file. Their names start with the prefix.</summary>
    public List<PackedAsset> ReadFile(string path, string prefix, string? bundle)
    {
        var source = new Source(path, 1);
        string name = prefix + Path.GetFileNameWithoutExtension(path);
        return Path.GetExtension(path) switch
        {
            ".txt" => [new(name, bundle, AssetKind.Text, typeof(TextAsset), source, _ => File.ReadAllBytes(path))],
            ".svg" => [.. Drawing.ReadAll(MarkupFile.Load(path), catalogue.Palette).Select(ToSprite)],
            _ => throw source.Error("An asset is an .xml, an .svg or a .txt file."),
        };

        PackedAsset ToSprite(Drawing drawing) =>
            new(prefix + drawing.Name, bundle, AssetKind.Sprite, typeof(Sprite), drawing.Source, _ => drawing.Pack(cache))
            {
                NaturalSize = drawing.NaturalSize,
            };
    }

    /// <summary>The asset of an XML file, whose root element says what kind it is.</summary>
    public PackedAsset ReadMarkup(MarkupFile file, string name, string? bundle)
    {
        XElement root = new Expander(file).ExpandFile(catalogue.Palette);
        // The fixed names win over a config class, and a root that matches no ConfigAsset class is
        // taken for a template.
        return root.Name.LocalName switch
        {
            "sound" => Asset(AssetKind.Sound, typeof(AudioClip), _ => PackSound(root)),
            "shader" => Asset(AssetKind.Shader, typeof(Shader), _ => PackShader(root)),
            "scene" => Asset(AssetKind.Scene, typeof(Scene), asset => Compiler(asset).Scene(root)),
            var other when catalogue.Classes.Find(other, typeof(ConfigAsset)) is { } type =>
                Asset(AssetKind.Config, type, asset => Compiler(asset).Config(root)),
            _ => Asset(AssetKind.Template, typeof(ObjectTemplate), asset => Compiler(asset).Template(file.Name, root)),
        };

        PackedAsset Asset(AssetKind kind, Type type, Func<PackedAsset, byte[]> build) =>
            new(name, bundle, kind, type, Source.Of(root), build);
    }

    /// <summary>The set of all the sprites in a bundle, named after the bundle's folder.</summary>
    public PackedAsset MakeSpriteSet(string bundle, PackedAsset[] sprites)
    {
        // A bundle that ends in "/art/balls" gives the group "balls" and a set named
        // "ballsSpritesData".
        string group = Path.GetFileName(bundle);
        Source source = sprites[0].Source;
        // Catalogue refuses a comma in an asset's name, so the joined list can be split again
        // without doubt.
        var set = new XElement(
            nameof(SpritesData),
            new XAttribute(nameof(SpritesData.atlasName), group),
            new XAttribute("m_SpriteList", string.Join(',', sprites.Select(sprite => sprite.Name))));
        // Source.Of climbs to the parent when an element has no annotation. This root has no
        // parent, so errors about it depend on the annotation.
        set.AddAnnotation(source);
        string name = group + nameof(SpritesData);
        return new(name, bundle, AssetKind.Config, typeof(SpritesData), source, asset => Compiler(asset).Config(set));
    }

    /// <summary>
    /// Packs only the engine's own name for the shader, in UTF-8.
    /// </summary>
    private static byte[] PackShader(XElement shader) =>
        Shader.Find(shader.OwnText()) is { } found
            ? Encoding.UTF8.GetBytes(found.Name)
            : throw shader.Error($"The engine has no shader called '{shader.OwnText()}'.");

    /// <summary>
    /// The cache key is the text of the expanded recipe, so changing any value in it renders the
    /// sound anew.
    /// </summary>
    private byte[] PackSound(XElement recipe) =>
        cache.GetOrMake(recipe.ToString(), () => WavWriter.Write(Synthesiser.Render(recipe), Synthesiser.SampleRate));

    private AssetCompiler Compiler(PackedAsset asset) => new(catalogue, asset);
}
