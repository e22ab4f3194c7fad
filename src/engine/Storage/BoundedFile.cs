using System.Text;

namespace Norvex.Engine;

/// <summary>A file of lines that moves to "NAME.old" when it is full, so that the pair stays bounded.</summary>
public sealed class BoundedFile(string path, int maxBytes = 512 * 1024) : IDisposable
{
    private readonly Lock m_Lock = new();
    private FileStream? m_File;

    /// <summary>Appends one line, from any thread. A line that the disk refuses is dropped.</summary>
    public void AppendLine(string line)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (m_Lock)
        {
            try
            {
                m_File ??= Open();
                if (m_File.Position > 0 && m_File.Position + bytes.Length > maxBytes)
                {
                    Close();
                    File.Move(path, path + ".old", overwrite: true);
                    m_File = Open();
                }

                m_File.Write(bytes);
            }
            catch (Exception e) when (AtomicFile.IsFileFailure(e))
            {
                // The log is written through here, so there is nowhere to report this. The next line tries again.
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (m_Lock)
        {
            Close();
        }
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
    }

    private void Close()
    {
        m_File?.Dispose();
        m_File = null;
    }
}
