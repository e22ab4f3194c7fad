using System.Globalization;
using System.Text;

namespace Norvex;

/// <summary>The bundles that an unfinished update has fetched, kept on disk so that they are not fetched again.</summary>
public sealed class ResUpdateRecord(ResPackage package)
{
    private readonly List<RecordCell> m_UpdateRecordList = [];
    private readonly ResPackage m_Package = package;
    private FileStream? m_RecordFileStream;

    private string RecordFile =>
        $"{FilePath.persistentDataPath4Res}{m_Package.relativeLocalPackageFolder}/update_config.bin";

    /// <summary>Reads the file, if there is one. A line that makes no sense is skipped, so its bundle is fetched again.</summary>
    public void Load() => Attempt(() =>
    {
        m_UpdateRecordList.Clear();
        if (File.Exists(RecordFile))
        {
            string[] lines = File.ReadAllText(RecordFile).Split('\n');
            m_UpdateRecordList.AddRange(lines.Select(RecordCell.Parse).OfType<RecordCell>());
        }
    });

    /// <summary>Appends a line, and keeps the file open for the next.</summary>
    public void AddRecord(string name, string md5, int fileSize, long buildTime) => Attempt(() =>
    {
        m_UpdateRecordList.Add(new RecordCell(name, md5, fileSize, buildTime));
        Directory.CreateDirectory(PathHelper.GetFolderPath(RecordFile));
        m_RecordFileStream ??= new FileStream(RecordFile, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        m_RecordFileStream.Write(Encoding.UTF8.GetBytes($"{name}:{md5}:{fileSize}:{buildTime}\n"));
        m_RecordFileStream.Flush();
    });

    /// <summary>Makes an index say that it has the recorded bundles.</summary>
    public void ModifyAssetDataTable(AssetDataTable index)
    {
        foreach (RecordCell cell in m_UpdateRecordList.Where(cell => ProjectPathConfig.IsBundleName(cell.name)))
        {
            if (index.GetABUnit(cell.name) is { } unit)
            {
                (unit.buildTime, unit.md5, unit.fileSize) = (cell.buildTime, cell.md5, cell.fileSize);
            }
            else
            {
                index.AddAssetBundleName(cell.name, null, cell.md5, 1, cell.buildTime, out _);
            }
        }
    }

    public void Delete() => Attempt(() =>
    {
        Close();
        if (File.Exists(RecordFile))
        {
            File.Delete(RecordFile);
        }
    });

    public void Close()
    {
        m_RecordFileStream?.Dispose();
        m_RecordFileStream = null;
    }

    // The record only saves work, so the update goes on without it.
    private static void Attempt(Action fileWork)
    {
        try
        {
            fileWork();
        }
        catch (Exception exception) when (AtomicFile.IsFileFailure(exception))
        {
            Log.e(exception.Message);
        }
    }

    private sealed record RecordCell(string name, string md5, int fileSize, long buildTime)
    {
        public static RecordCell? Parse(string line) =>
            line.Split(':') is [var name, var md5, var size, var time, ..]
            && int.TryParse(size, CultureInfo.InvariantCulture, out int fileSize)
            && long.TryParse(time, CultureInfo.InvariantCulture, out long buildTime)
                ? new RecordCell(name, md5, fileSize, buildTime)
                : null;
    }
}
