using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Plumbrix.Packer;

/// <summary>Keeps pictures and sounds between packs, under a hash of what they were made from.</summary>
internal sealed class PackCache(string? folder)
{
    // Raise this when the rasteriser or the synthesiser would make something else of the same source.
    private const string Version = "1";

    private readonly ConcurrentDictionary<string, bool> m_Used = new();

    public byte[] GetOrMake(string source, Func<byte[]> make)
    {
        if (folder is null)
        {
            return make();
        }

        string name = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Version + source)));
        string path = Path.Combine(folder, name);
        bool isFirstUse = m_Used.TryAdd(name, true);
        if (File.Exists(path))
        {
            return File.ReadAllBytes(path);
        }

        byte[] bytes = make();
        if (isFirstUse)
        {
            string partial = $"{path}.{Path.GetRandomFileName()}";
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(partial, bytes);
            File.Move(partial, path, overwrite: true);
        }

        return bytes;
    }

    /// <summary>Deletes what this pack had no use for.</summary>
    public void Prune()
    {
        foreach (string path in Directory.Exists(folder) ? Directory.GetFiles(folder) : [])
        {
            if (!m_Used.ContainsKey(Path.GetFileName(path)) && !Path.HasExtension(path))
            {
                File.Delete(path);
            }
        }
    }
}
