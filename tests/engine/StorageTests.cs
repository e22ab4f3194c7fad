/*
 * Runs stored settings, atomic file replacement and a size-bounded log against real files. The
 * settings tests start an engine through Isolated.Engine, and two runs given the same TempFolder
 * stand for quitting and starting again, so the second sees only what the first left on disk. The
 * other tests call the file classes directly and then read the folder back.
 */
namespace Plumbrix.Tests;

public class StorageTests
{
    /// <summary>
    /// The second and third rows share a value, so characters from a NUL onwards must not count.
    /// </summary>
    [Theory]
    [InlineData("", 371857150)]
    [InlineData("abc", 1099313834)]
    [InlineData("abc\0def", 1099313834)]
    [InlineData("Plumbrix.Game.GameData", 1573577569)]
    public void TheHashThatNamesFilesIsFixed(string text, int hash) => Assert.Equal(hash, StableHash.Of(text));

    [Fact]
    public void StoredSettingsAreWrittenOnPauseAndQuitAndKeepTheirTypes()
    {
        using var data = new TempFolder();
        Isolated.Engine(
            run =>
            {
                StoredSettings.SetInt("count", 3);
                StoredSettings.SetInt("gone", 1);
                // Nothing has called Save, so the file read next can only come from the pause.
                // "gone" has to reach the disk here, or its later removal would prove nothing.
                run.Minimise();
                Assert.Contains("gone", File.ReadAllText(Path.Combine(run.DataFolder, SettingsStore.FileName)));
                // These changes follow the pause, so only the write at the end of the run can
                // carry them over.
                StoredSettings.Remove("gone");
                StoredSettings.SetFloat("far", float.PositiveInfinity);
                StoredSettings.SetString("name", "李 \"Sam\"");
            },
            data);

        Isolated.Engine(
            _ =>
            {
                Assert.Equal(3, StoredSettings.GetInt("count"));
                // The value was stored as an int, so asking for a string gives the default, not
                // "3".
                Assert.Equal("none", StoredSettings.GetString("count", "none"));
                Assert.Equal(float.PositiveInfinity, StoredSettings.GetFloat("far"));
                Assert.Equal("李 \"Sam\"", StoredSettings.GetString("name"));
                Assert.False(StoredSettings.HasKey("gone"));
            },
            data);
    }

    /// <summary>
    /// In order: cut short, an array at the root, a number above the int limit of 2147483647, and
    /// an entry without a value.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":{\"int\":")]
    [InlineData("[1]")]
    [InlineData("{\"a\":{\"int\":99999999999}}")]
    [InlineData("{\"a\":{}}")]
    public void DamagedStoredSettingsAreKeptAside(string damaged)
    {
        using var data = new TempFolder();
        string path = data.Write(SettingsStore.FileName, damaged);
        // The damaged file counts as empty, so the default 6 plus 1 is stored, and the second run
        // must find 7.
        Isolated.Engine(_ => StoredSettings.SetInt("a", StoredSettings.GetInt("a", 6) + 1), data);

        Assert.Equal(damaged, File.ReadAllText(path + ".damaged"));
        Isolated.Engine(_ => Assert.Equal(7, StoredSettings.GetInt("a")), data);
    }

    [Fact]
    public void AFailedSaveKeepsTheOldFileAndIsTriedAgain() => Isolated.Engine(run =>
    {
        string path = Path.Combine(run.DataFolder, SettingsStore.FileName);
        StoredSettings.SetString("word", "old");
        StoredSettings.Save();

        // A folder in the place of the temporary file makes the write fail before the real file is
        // touched.
        DirectoryInfo obstacle = Directory.CreateDirectory(path + ".tmp");
        StoredSettings.SetString("word", "new");
        StoredSettings.Save();
        Assert.Single(run.Errors);
        Assert.Contains("old", File.ReadAllText(path));

        obstacle.Delete();
        // No value has changed since the failure, so this writes only if the failed save left the
        // settings marked as unsaved.
        StoredSettings.Save();
        Assert.Contains("new", File.ReadAllText(path));
    });

    [LinuxFact]
    public void AReplacedFileHasItsFolderSyncedAfterTheRename()
    {
        using var data = new TempFolder();
        string path = data["save"];
        AtomicFile.Replace(path, "old"u8);
        // Watching starts after the first write, so the events belong to the second alone.
        using var events = new FolderEvents(data.Path);

        AtomicFile.Replace(path, "new"u8);

        // Opening the folder itself is the only reason to, and what its sync needs.
        var seen = events.Take();
        int renamed = seen.IndexOf((FolderEvents.MovedIn, "save"));
        Assert.True(renamed >= 0, string.Join(", ", seen));
        // The slice starts at the rename, so an earlier opening of the folder does not count.
        Assert.Contains((FolderEvents.Opened | FolderEvents.IsFolder, ""), seen[renamed..]);
        Assert.Equal("new", File.ReadAllText(path));
    }

    [Fact]
    public void ABoundedFileKeepsTheNewestLinesWithinItsSize()
    {
        using var folder = new TempFolder();
        for (int session = 0; session < 10; session++)
        {
            using var file = new BoundedFile(folder["log"], maxBytes: 100);
            for (int line = 0; line < 10; line++)
            {
                file.AppendLine($"line {session}{line}");
            }
        }

        string[] lines = [.. File.ReadLines(folder["log.old"]), .. File.ReadLines(folder["log"])];
        // Session and line digits join into one number, 00 to 99, so the survivors must be an
        // unbroken run ending at 99.
        Assert.Equal(Enumerable.Range(100 - lines.Length, lines.Length).Select(n => $"line {n}"), lines);
        // With a one-byte line end a line takes 8 bytes, so 100 bytes hold 12: one full old file
        // plus 0 to 12 newer lines.
        Assert.InRange(lines.Length, 12, 24);
    }

    private sealed class LinuxFactAttribute : FactAttribute
    {
        public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "It watches the folder through the kernel.";
    }
}
