/*
 * Walks the content folders and sorts each file, by its relative path, into data tables, plain
 * files, includes or assets. The constructor does all the work in order: it lists the files, loads
 * the palette, reads each file through AssetReader, and then adds a sprite set for each bundle
 * that holds sprites. Mistakes in a file go to the ErrorList, so one bad file does not hide those
 * in the next. Afterwards the assets are looked up by name or pattern, and AddPage can still add
 * atlas pages.
 */
using System.Text.RegularExpressions;

namespace Plumbrix.Packer;

/// <summary>Everything in the content, by name. A file's folder decides where in the package it goes.</summary>
internal sealed class Catalogue
{
    /// <summary>
    /// Templates in this group serve as includes only; AddAssets makes no assets of them.
    /// </summary>
    private const string KitGroup = "kit";

    /// <summary>
    /// Case is ignored because PackageWriter puts lower-case names in the index, where "Ball" and
    /// "ball" would be the same.
    /// </summary>
    private readonly Dictionary<string, PackedAsset> m_Assets = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// Keyed by group and file name, as in "kit.Button". Unlike asset names, these keys are
    /// case-sensitive.
    /// </summary>
    private readonly Dictionary<string, MarkupFile> m_Includes = [];
    private readonly AssetReader m_Reader;

    public Catalogue(string[] folders, ClassCatalogue classes, PackCache cache, ErrorList errors)
    {
        Classes = classes;
        // The reader gets this object half built. It asks for Palette and Classes only when it
        // reads a file, so both must be set before the loop below.
        m_Reader = new AssetReader(this, cache);
        SortedDictionary<string, string> files = ListFiles(folders);
        // Not guarded: a mistake in the palette ends the constructor at once, since the files that
        // follow need its colours.
        Palette = Palette.Load(files.GetValueOrDefault("palette.txt"));
        foreach ((string relative, string path) in files)
        {
            errors.Guard(() => AddFile(relative, path));
        }

        var art = Assets.Where(asset => asset is { Kind: AssetKind.Sprite, Bundle: not null });
        // ToLookup reads all the assets before the loop starts, so adding a set inside the loop
        // does not disturb the enumeration.
        foreach (var group in art.ToLookup(sprite => sprite.Bundle!))
        {
            errors.Guard(() => Add(m_Reader.MakeSpriteSet(group.Key, [.. group])));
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

    /// <summary>Adds an atlas page that was made of the sprites; its name must be free.</summary>
    public void AddPage(PackedAsset page) => Add(page);

    /// <summary>The assets whose names match, with "ball_2" before "ball_10".</summary>
    public IEnumerable<PackedAsset> FindAssets(string pattern) =>
        Assets.Where(asset => Wildcard.Matches(pattern, asset.Name))
            .OrderBy(asset => PadNumbers(asset.Name), StringComparer.OrdinalIgnoreCase);

    /// <summary>The template that an element such as "kit.Button" includes.</summary>
    public MarkupFile? FindInclude(string name) => m_Includes.GetValueOrDefault(name);

    /// <summary>
    /// Keys are paths relative to their folder, so a file in a later folder replaces one with the
    /// same relative path in an earlier folder. Ordinal sorting fixes the order of reading, and
    /// with it which of two assets gets a disputed name.
    /// </summary>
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

    /// <summary>
    /// Pads each run of digits to nine, so that comparing text compares numbers: "ball_2" becomes
    /// "ball_000000002", which sorts before "ball_000000010".
    /// </summary>
    private static string PadNumbers(string name) => Regex.Replace(name, @"\d+", number => number.Value.PadLeft(9, '0'));

    private static string BundleName(params string[] parts) =>
        string.Join('/', [ContentPacker.PackageKey, .. parts]).ToLowerInvariant();

    private void AddFile(string relative, string path)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        // The last part of each path is the file itself. "art/balls/red.svg" matches the art case
        // with the group "balls", but "art/red.svg" has no group and falls through to the error.
        // Tables and config take no subfolders.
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
                // The empty last part adds the closing slash: "resources/UI/Panels/A.xml" gives
                // "UI/Panels/", while a file directly in resources gives an empty string.
                AddAssets(path, BuiltInResources.Prefix + string.Join('/', [.. folders, ""]), bundle: null);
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
        MarkupFile? markup = Path.GetExtension(path) == ".xml" ? MarkupFile.Load(path) : null;
        // The test also registers the include. It comes before the choice below, so templates that
        // make no asset can still be included, and two files of one name in different subfolders
        // of a group are refused.
        if (markup is not null && group is not null && !m_Includes.TryAdd($"{group}.{markup.Name}", markup))
        {
            throw new Source(path, 1).Error($"There is another {markup.Name} in templates/{group}.");
        }

        if (markup is null)
        {
            m_Reader.ReadFile(path, prefix, bundle).ForEach(Add);
        }
        else if (group != KitGroup && !markup.NeedsArguments)
        {
            // A file with a parameter that has no default is skipped here, because only an include
            // can supply the value.
            Add(m_Reader.ReadMarkup(markup, prefix + markup.Name, bundle));
        }
    }

    private void Add(PackedAsset asset)
    {
        // These characters have meanings elsewhere: a comma parts the names in a sprite set, a
        // star makes a pattern, and a dot parts group and name in an include.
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
