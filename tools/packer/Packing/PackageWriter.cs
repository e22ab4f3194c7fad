/*
 * Gathers every entry of the package in memory and writes the zip only when its content differs
 * from the package already there. Write adds tables, plain files, the built-in resources and then
 * the bundles, whose details go into m_Index on the way. It then hashes the entries, compares that
 * with the fingerprint kept in the old zip's comment, and adds the index last. UsedBy walks the
 * references between assets to find what a bundle depends on.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Norvex;

namespace Plumbrix.Packer;

/// <summary>Lays the built assets out as bundles, their index and the built-in resources, and zips them.</summary>
internal sealed class PackageWriter(Catalogue catalogue, ProjectPathConfig paths, long buildTime)
{
    /// <summary>
    /// Sorted by name, so the fingerprint and the order in the zip do not depend on the order in
    /// which entries were added.
    /// </summary>
    private readonly SortedDictionary<string, byte[]> m_Entries = new(StringComparer.Ordinal);
    private readonly AssetDataPackage m_Index = new(ContentPacker.PackageKey, ContentPacker.PackageKey, buildTime);

    private string BundleFolder => AppPackage.AssetsFolder + paths.bundleFolder;

    /// <summary>
    /// Works once per instance: a second call would add the same entry names again, and Add throws
    /// on a duplicate.
    /// </summary>
    public void Write(string file)
    {
        AddFiles(paths.tableFolderName, catalogue.Tables);
        AddFiles("", catalogue.PlainFiles);
        AddBuiltIn([.. catalogue.Assets.Where(asset => asset.Bundle is null)]);
        foreach (var bundle in catalogue.Assets.Where(asset => asset.Bundle is not null).GroupBy(asset => asset.Bundle!))
        {
            AddBundle(bundle.Key, [.. bundle]);
        }

        // A new build time makes the game see a new install, so content that has not changed keeps its old one.
        string fingerprint = Fingerprint();
        if (FingerprintOf(file) != fingerprint)
        {
            string indexEntry = $"{BundleFolder}{ContentPacker.PackageKey}/{paths.indexFileName}";
            // The index holds the build time, so it joins the entries only after the fingerprint
            // is taken. Hashed with the rest, it would make unchanged content look new whenever
            // the build time differs.
            m_Entries.Add(indexEntry, NrbfWriter.Write(m_Index.GetSerializeData()));
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            AtomicFile.Replace(file, Zip(fingerprint));
        }
    }

    /// <summary>All that the assets use, directly or not, with what each needs before it.</summary>
    private static List<PackedAsset> UsedBy(PackedAsset[] assets)
    {
        // Filled depth first, each asset after those it uses: if A uses B and B uses C,
        // UsedBy([A]) gives C, B. The starting assets appear only when another of them uses them.
        List<PackedAsset> used = [];
        HashSet<PackedAsset> seen = [];
        Array.ForEach(assets, asset => Visit(asset, [asset]));
        return used;

        void Visit(PackedAsset user, PackedAsset[] chain)
        {
            foreach (PackedAsset asset in user.Uses)
            {
                // The chain is the path from a starting asset to the user. It is checked before
                // the seen set, because in A > B > C > B the second B has been seen already and
                // the ring would pass unnoticed.
                if (chain.Contains(asset))
                {
                    string ring = string.Join(" > ", chain.Append(asset).Select(link => link.Name));
                    throw user.Source.Error($"Assets cannot refer to each other in a ring: {ring}.");
                }

                if (seen.Add(asset))
                {
                    Visit(asset, [.. chain, asset]);
                    used.Add(asset);
                }
            }
        }
    }

    private static byte[] ToBundle(IEnumerable<PackedAsset> assets) =>
        BundleFile.Write([.. assets.Select(a => a.ToEntry())]);

    private static string? FingerprintOf(string file)
    {
        try
        {
            using ZipArchive zip = ZipFile.OpenRead(file);
            return zip.Comment;
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            // A missing, unreadable or damaged package has no fingerprint. Null matches no hash,
            // so Write makes the package anew.
            return null;
        }
    }

    private void AddFiles(string folder, Dictionary<string, string> files)
    {
        foreach ((string name, string path) in files)
        {
            // The parts are joined without a separator, so a folder that is not empty must bring
            // its own closing slash.
            m_Entries.Add(AppPackage.AssetsFolder + folder + name, File.ReadAllBytes(path));
        }
    }

    private void AddBuiltIn(PackedAsset[] assets)
    {
        m_Entries.Add(BuiltInResources.Entry, ToBundle(assets));
        // Bundled assets that built-in ones use are packed here a second time, besides their own
        // bundles, with what each needs before it.
        m_Entries.Add(BuiltInResources.BorrowedEntry, ToBundle(UsedBy(assets).Where(asset => asset.Bundle is not null)));
    }

    private void AddBundle(string name, PackedAsset[] assets)
    {
        byte[] bytes = ToBundle(assets);
        m_Entries.Add(BundleFolder + name, bytes);
        // OfType drops the null bundle of built-in assets, and Except drops this bundle's own name
        // and any repeats.
        string[] depends = [.. UsedBy(assets).Select(asset => asset.Bundle).OfType<string>().Except([name])];
        string md5 = Convert.ToHexStringLower(MD5.HashData(bytes));
        int index = m_Index.AddAssetBundleName(name, depends, md5, bytes.Length, buildTime);
        foreach (PackedAsset asset in assets)
        {
            short type = asset.Kind == AssetKind.Scene ? eResType.kABScene : eResType.kABAsset;
            // The index number returned for the bundle ties each asset to it, so the bundle has to
            // be added first.
            m_Index.AddAssetData(new AssetData(asset.Name.ToLowerInvariant(), type, index));
        }
    }

    private string Fingerprint()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach ((string name, byte[] bytes) in m_Entries)
        {
            // The name and length mark where each entry starts and ends, so bytes that move from
            // one entry to the next change the hash. An entry "a" holding "xy" is hashed as
            // "a:2:xy".
            hash.AppendData(Encoding.UTF8.GetBytes($"{name}:{bytes.Length}:"));
            hash.AppendData(bytes);
        }

        return Convert.ToHexStringLower(hash.GetCurrentHash());
    }

    private byte[] Zip(string comment)
    {
        using var stream = new MemoryStream();
        // The archive writes its directory and comment when disposed of, so this block must close
        // before the stream is copied.
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create) { Comment = comment })
        {
            foreach ((string name, byte[] bytes) in m_Entries)
            {
                // Most of it is pictures and sound, which would shrink little and load slower.
                using Stream entry = zip.CreateEntry(name, CompressionLevel.NoCompression).Open();
                entry.Write(bytes);
            }
        }

        return stream.ToArray();
    }
}
