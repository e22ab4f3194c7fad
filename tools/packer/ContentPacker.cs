using System.Reflection;
using Norvex;

namespace Plumbrix.Packer;

/// <summary>Checks a content folder against the code, and makes the app package of it.</summary>
/// <param name="contentFolders">A file in a later folder takes the place of the same one in an earlier.</param>
public sealed class ContentPacker(params string[] contentFolders)
{
    /// <summary>The key of the one package in the bundle index, and the folder that its bundles lie in.</summary>
    public const string PackageKey = "content";

    private static readonly string[] s_AppAssemblies = ["Norvex.Engine", "Norvex", "Plumbrix.Game", "Plumbrix.Services"];

    /// <summary>Where pictures and sounds are kept from one pack to the next. It belongs to this content alone.</summary>
    public string? CacheFolder { get; init; }

    /// <summary>What the index records; an update only replaces bundles that were built earlier.</summary>
    public DateTimeOffset BuildTime { get; init; } = TimeProvider.System.GetUtcNow();

    /// <summary>Where classes are looked for besides the app's own assemblies.</summary>
    public IReadOnlyList<Assembly> MoreAssemblies { get; init; } = [];

    /// <summary>Writes the package, unless the file holds this very content already.</summary>
    /// <exception cref="PackException">The content has mistakes; the file is as it was.</exception>
    public void Pack(string packageFile)
    {
        var errors = new ErrorList();
        var cache = new PackCache(CacheFolder);
        var classes = new ClassCatalogue([.. s_AppAssemblies.Select(Assembly.Load), .. MoreAssemblies]);
        var catalogue = new Catalogue(contentFolders, classes, cache, errors);
        errors.ThrowIfAny();

        Parallel.ForEach(catalogue.Assets.Where(asset => asset.IsCostly), asset => errors.Guard(asset.Build));
        foreach (PackedAsset asset in catalogue.Assets.Where(asset => !asset.IsCostly))
        {
            errors.Guard(asset.Build);
        }

        errors.ThrowIfAny();
        // From the sprites as they were drawn, each still a picture of its own.
        LaunchPicture.Write(catalogue, contentFolders, packageFile);
        errors.Guard(() => AtlasPages.Lay(catalogue.Assets, cache).ForEach(catalogue.AddPage));
        errors.ThrowIfAny();
        new PackageWriter(catalogue, new ProjectPathConfig(), BuildTime.UtcTicks).Write(packageFile);
        cache.Prune();
    }
}
