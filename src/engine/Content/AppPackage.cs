using System.IO.Compression;

namespace Norvex.Engine;

/// <summary>The zip of read-only files that ships with the app. Any thread may read from it.</summary>
public sealed class AppPackage : IDisposable
{
    public const string FileName = "content.apk";

    /// <summary>What a host shows while the app starts; it lies beside the package, to be read without opening it.</summary>
    public const string LaunchPictureName = "launch.png";

    /// <summary>The folder inside the zip that holds tables, bundles and their index.</summary>
    public const string AssetsFolder = "assets/";

    private readonly Lock m_Gate = new();
    private readonly ZipArchive? m_Zip;

    private AppPackage(string path, ZipArchive? zip)
    {
        Path = path;
        m_Zip = zip;
        EntryNames = [.. zip?.Entries.Select(entry => entry.FullName).Where(name => !name.EndsWith('/')) ?? []];
    }

    /// <summary>The package provided to the run, or else the one beside the executable.</summary>
    public static AppPackage Current =>
        Runtime.Current.Find<AppPackage>()
        ?? Runtime.Current.Provide(Open(System.IO.Path.Combine(AppContext.BaseDirectory, FileName)));

    public string Path { get; }

    /// <summary>False when the file is missing or is no zip; such a package is empty.</summary>
    public bool IsOpen => m_Zip is not null;

    /// <summary>The files, in the order of the zip.</summary>
    public IReadOnlyList<string> EntryNames { get; }

    /// <summary>The path that stands for the assets folder inside the package.</summary>
    public string AssetsPath => PathOf(AssetsFolder.TrimEnd('/'));

    internal AssetBundle BuiltIn => field ??= BuiltInResources.Read(this);

    public static AppPackage Open(string path)
    {
        try
        {
            return new AppPackage(path, ZipFile.OpenRead(path));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return new AppPackage(path, null);
        }
    }

    /// <summary>The path that stands for an entry: the package's own, "/!/" and the entry's name.</summary>
    public string PathOf(string entryName) => $"{Path}/!/{entryName}";

    /// <summary>The entry of exactly that name, or null.</summary>
    public byte[]? ReadEntry(string name)
    {
        lock (m_Gate)
        {
            if (m_Zip?.GetEntry(name) is not { } entry)
            {
                return null;
            }

            using Stream stream = entry.Open();
            var bytes = new byte[entry.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
    }

    /// <summary>As <see cref="ReadFile"/>, into bytes outside the collected heap, for files of a megabyte or more.</summary>
    public ReadOnlyMemory<byte>? ReadLargeFile(string path)
    {
        string inside = PathOf("");
        if (path.StartsWith(inside, StringComparison.Ordinal))
        {
            return ReadLargeEntry(path[inside.Length..]);
        }

        if (!File.Exists(path))
        {
            return null;
        }

        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        return NativeBytes.Read(file, file.Length);
    }

    /// <summary>As <see cref="ReadEntry"/>, into bytes outside the collected heap.</summary>
    internal ReadOnlyMemory<byte>? ReadLargeEntry(string name)
    {
        lock (m_Gate)
        {
            if (m_Zip?.GetEntry(name) is not { } entry)
            {
                return null;
            }

            using Stream stream = entry.Open();
            return NativeBytes.Read(stream, entry.Length);
        }
    }

    /// <summary>A file on disk or, by a path from <see cref="PathOf"/>, in the package; null when it is missing.</summary>
    public byte[]? ReadFile(string path)
    {
        string inside = PathOf("");
        if (path.StartsWith(inside, StringComparison.Ordinal))
        {
            return ReadEntry(path[inside.Length..]);
        }

        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    public void Dispose() => m_Zip?.Dispose();
}
