using System.Text;

namespace Plumbrix.App;

/// <summary>The one folder that the game writes to, held against other running copies until disposed.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly FileStream m_Lock;

    private DataFolder(string path, FileStream held)
    {
        FullPath = path;
        m_Lock = held;
    }

    /// <summary>Where this user's applications usually keep their data.</summary>
    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Plumbrix");

    public string FullPath { get; }

    /// <summary>Makes the folder when it is missing, and takes it.</summary>
    public static DataFolder Open(string path)
    {
        try
        {
            path = Directory.CreateDirectory(path).FullName;

            // Probing apart from the lock tells a folder that is taken from one that cannot be written.
            File.Create(Path.Combine(path, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception e) when (AtomicFile.IsFileFailure(e) || e is ArgumentException)
        {
            throw new StartupException($"The data folder {path} cannot be written: {e.Message}");
        }

        try
        {
            // The system drops the lock with the process, so a crash leaves no stale one.
            var held = File.Open(Path.Combine(path, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            return new DataFolder(path, held);
        }
        catch (Exception e) when (AtomicFile.IsFileFailure(e))
        {
            throw new StartupException($"Another running copy of the game is using the data folder {path}.");
        }
    }

    /// <summary>A random id, made once for this folder. Nothing about the machine goes into it.</summary>
    public string ReadOrCreateDeviceId()
    {
        string path = Path.Combine(FullPath, "device-id");
        try
        {
            if (!File.Exists(path) || !Guid.TryParse(File.ReadAllText(path), out Guid id))
            {
                id = Guid.NewGuid();
                AtomicFile.Replace(path, Encoding.ASCII.GetBytes(id.ToString("N")));
            }

            return id.ToString("N");
        }
        catch (Exception e) when (AtomicFile.IsFileFailure(e))
        {
            throw new StartupException($"The data folder {FullPath} cannot be written: {e.Message}");
        }
    }

    public void Dispose() => m_Lock.Dispose();
}
