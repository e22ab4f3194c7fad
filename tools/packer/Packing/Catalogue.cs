using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Norvex;

namespace Plumbrix.Packer;

/// <summary>Everything in the content, by name. A file's folder decides where in the package it goes.</summary>
internal sealed class Catalogue
{
    private const string KitGroup = "kit";

    private static readonly StringComparer s_NaturalOrder =
        StringComparer.Create(CultureInfo.InvariantCulture, CompareOptions.IgnoreCase);

    private readonly Dictionary<string, PackedAsset> m_Assets = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, MarkupFile> m_Includes = [];
    private readonly PackCache m_Cache;

    public Catalogue(string[] folders, ClassCatalogue classes, PackCache cache, ErrorList errors)
    {
        Classes = classes;
        m_Cache = cache;
        SortedDictionary<string, string> files = ListFiles(folders);
        Palette = Palette.Load(files.GetValueOrDefault("palette.txt"));
        foreach ((string relative, string path) in files)
        {
            errors.Guard(() => AddFile(relative, path));
        }

        foreach (var group in Assets.Where(asset => asset is { Kind: AssetKind.Sprite, Bundle: not null }).GroupBy(asset => asset.Bundle!).ToList())
        {
            errors.Guard(() => AddSpriteSet(group.Key, [.. group]));
        }
    }

    public ClassCatalogue Classes { get; }

    public Palette Palette { get; }

    public IEnumerable<PackedAsset> Assets => m_Assets.Values;

    /// <summary>The path of each data table by its file name.</summary>
    public Dictionary<string, string> Tables { get; } = [];

    /// <summary>The files that go into the package unchanged, by their path there.</summary>
    public Dictionary<string, string> PlainFiles { get; } = [];

    public PackedAsset? FindAsset(string name) => m_Assets.GetValueOrDefault(name);

    /// <summary>The assets whose names match, with "ball_2" before "ball_10".</summary>
    public IEnumerable<PackedAsset> FindAssets(string pattern) =>
        Assets.Where(asset => Wildcard.Matches(pattern, asset.Name))
            .OrderBy(asset => Regex.Replace(asset.Name, @"\d+", number => number.Value.PadLeft(9, '0')), s_NaturalOrder);

    /// <summary>The template that an element such as "kit.Button" includes.</summary>
    public MarkupFile? FindInclude(string name) => m_Includes.GetValueOrDefault(name);

    private static SortedDictionary<string, string> ListFiles(string[] folders)
    {
        SortedDictionary<string, string> files = new(StringComparer.Ordinal);
        foreach (string folder in folders)
        {
            foreach (string path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            {
                if (!Path.GetFileName(path).StartsWith('.') && Path.GetExtension(path) != ".md")
                {
                    files[Path.GetRelativePath(folder, path).Replace('\\', '/')] = Path.GetFullPath(path);
                }
            }
        }

        return files;
    }

    private static string BundleName(params string[] parts) =>
        string.Join('/', [ContentPacker.PackageKey, .. parts]).ToLowerInvariant();

    private void AddFile(string relative, string path)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        switch (relative.Split('/'))
        {
            case ["palette.txt"]:
                break;
            case ["tables", var table]:
                Tables.Add(table, path);
                break;
            case ["files", .. var rest]:
                PlainFiles.Add(string.Join('/', rest), path);
                break;
            case ["config", _]:
                AddAssets(path, BuiltInResources.Prefix + BuiltInResources.ConfigFolder, bundle: null);
                break;
            case ["resources", .. var folders, _]:
                AddAssets(path, BuiltInResources.Prefix + string.Concat(folders.Select(folder => folder + "/")), bundle: null);
                break;
            case ["templates", var group, .., _]:
                // A bundle each: a screen loads no more than it shows, and an update fetches no more than changed.
                AddAssets(path, "", BundleName("templates", group, name), group);
                break;
            case ["art", var group, .., _]:
                AddAssets(path, "", BundleName("art", group));
                break;
            case ["sounds", .., _]:
                AddAssets(path, "", BundleName("sounds"));
                break;
            case ["scenes", .., _]:
                AddAssets(path, "", BundleName("scenes", name));
                break;
            default:
                throw new Source(path, 1).Error(
                    "Content belongs in art/GROUP, templates/GROUP, config, files, resources, scenes, sounds or tables.");
        }
    }

    private void AddAssets(string path, string prefix, string? bundle, string? group = null)
    {
        var source = new Source(path, 1);
        string name = prefix + Path.GetFileNameWithoutExtension(path);
        switch (Path.GetExtension(path))
        {
            case ".txt":
                Add(new PackedAsset(name, bundle, AssetKind.Text, typeof(TextAsset), source, _ => File.ReadAllBytes(path)));
                break;
            case ".svg":
                foreach (Drawing drawing in Drawing.ReadAll(MarkupFile.Load(path), Palette))
                {
                    Add(new(prefix + drawing.Name, bundle, AssetKind.Sprite, typeof(Sprite), drawing.Source, _ => drawing.Pack(m_Cache))
                    {
                        NaturalSize = drawing.NaturalSize,
                    });
                }

                break;
            case ".xml":
                var file = MarkupFile.Load(path);
                if (group is not null && !m_Includes.TryAdd($"{group}.{file.Name}", file))
                {
                    throw source.Error($"There is another {file.Name} in templates/{group}.");
                }

                if (group != KitGroup && !file.NeedsArguments)
                {
                    AddMarkup(file, name, bundle);
                }

                break;
            default:
                throw source.Error("An asset is an .xml, an .svg or a .txt file.");
        }
    }

    private void AddMarkup(MarkupFile file, string name, string? bundle)
    {
        XElement root = new Expander(file).ExpandFile(Palette);
        Type? config = Classes.Find(root.Name.LocalName, typeof(ConfigAsset));
        (AssetKind Kind, Type Type, Func<PackedAsset, byte[]> Build) plan = root.Name.LocalName switch
        {
            "sound" => (AssetKind.Sound, typeof(AudioClip), _ => PackSound(root)),
            "shader" => (AssetKind.Shader, typeof(Shader), _ => PackShader(root)),
            "scene" => (AssetKind.Scene, typeof(Scene), asset => new AssetCompiler(this, asset).Scene(root)),
            _ when config is not null => (AssetKind.Config, config, asset => new AssetCompiler(this, asset).Config(config, root)),
            _ => (AssetKind.Template, typeof(ObjectTemplate), asset => new AssetCompiler(this, asset).Template(file.Name, root)),
        };
        Add(new PackedAsset(name, bundle, plan.Kind, plan.Type, Source.Of(root), plan.Build));
    }

    private byte[] PackSound(XElement recipe) =>
        m_Cache.GetOrMake(recipe.ToString(), () => WavWriter.Write(Synthesiser.Render(recipe), Synthesiser.SampleRate));

    private static byte[] PackShader(XElement shader) =>
        Shader.Find(shader.OwnText()) is { } found
            ? Encoding.UTF8.GetBytes(found.Name)
            : throw shader.Error($"The engine has no shader called '{shader.OwnText()}'.");

    private void AddSpriteSet(string bundle, PackedAsset[] sprites)
    {
        string group = Path.GetFileName(bundle);
        var set = new XElement(
            nameof(SpritesData),
            new XAttribute(nameof(SpritesData.atlasName), group),
            new XAttribute("m_SpriteList", string.Join(',', sprites.Select(sprite => sprite.Name))));
        Source source = sprites[0].Source;
        set.AddAnnotation(source);
        Add(new(group + nameof(SpritesData), bundle, AssetKind.Config, typeof(SpritesData), source, Build));

        byte[] Build(PackedAsset asset) => new AssetCompiler(this, asset).Config(typeof(SpritesData), set);
    }

    private void Add(PackedAsset asset)
    {
        if (asset.Name.IndexOfAny([' ', '.', ',', '*']) >= 0)
        {
            throw asset.Source.Error($"'{asset.Name}' cannot name an asset: it has a blank, a dot, a comma or a star.");
        }

        if (!m_Assets.TryAdd(asset.Name, asset))
        {
            throw asset.Source.Error($"The name '{asset.Name}' is taken by {m_Assets[asset.Name].Source}.");
        }
    }
}
