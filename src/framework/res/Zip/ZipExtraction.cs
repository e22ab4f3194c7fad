using System.IO.Compression;

namespace Norvex;

/// <summary>Unpacks an archive into a folder, and lets another thread see how far it has come.</summary>
internal sealed class ZipExtraction
{
    private long m_FileTotalCount;
    private long m_FileCompletedCount;
    private long m_CurFileProcessByteCount;
    private long m_CurFileTotalByteCount;

    /// <summary>From 0 to 1: by bytes for an archive of one entry, otherwise by entries.</summary>
    public float Progress => Volatile.Read(ref m_FileTotalCount) == 1
        ? Share(Volatile.Read(ref m_CurFileProcessByteCount), Volatile.Read(ref m_CurFileTotalByteCount))
        : Share(Volatile.Read(ref m_FileCompletedCount), Volatile.Read(ref m_FileTotalCount));

    /// <summary>Overwrites what is there. An archive with an entry that leads out of the folder is refused whole.</summary>
    public void Run(Stream zip, string outDirPath)
    {
        using var archive = new ZipArchive(zip, ZipArchiveMode.Read);
        if (archive.Entries.FirstOrDefault(entry => !PathHelper.StaysInsideFolder(entry.FullName)) is { } stray)
        {
            throw new InvalidDataException($"The entry {stray.FullName} leads outside the output folder.");
        }

        Volatile.Write(ref m_FileTotalCount, archive.Entries.Count);
        foreach (ZipArchiveEntry entry in archive.Entries)
        {
            string path = Path.Combine(outDirPath, entry.FullName.Replace('\\', '/'));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (!Path.EndsInDirectorySeparator(path))
            {
                Extract(entry, path);
            }

            Interlocked.Increment(ref m_FileCompletedCount);
        }
    }

    private static float Share(long done, long total) => done == 0 ? 0f : total == 0 ? 1f : (float)done / total;

    private void Extract(ZipArchiveEntry entry, string path)
    {
        Volatile.Write(ref m_CurFileProcessByteCount, 0);
        Volatile.Write(ref m_CurFileTotalByteCount, entry.Length);
        using Stream source = entry.Open();
        using FileStream file = File.Create(path);
        Span<byte> block = stackalloc byte[16 * 1024];
        for (int count; (count = source.Read(block)) > 0;)
        {
            file.Write(block[..count]);
            Interlocked.Add(ref m_CurFileProcessByteCount, count);
        }
    }
}
