/*
 * Guards the saved form against real files, stored as resources under the name the game gives
 * them. Each is decrypted, read into its record, written again and compared byte for byte, so a
 * change in names, member order, number format or cipher shows up here.
 */
namespace Plumbrix.Tests;

/// <summary>Save files that players already have, written before the records' code was generated at build time.</summary>
public class SavedFileFormTests
{
    [Fact]
    public void OldFilesKeepTheirNamesAndReadAndWriteBackToTheByte() => Isolated.Engine(run =>
    {
        Assert.Equal(Fixture("1573577569"), Resave<GameData>(run));
        Assert.Equal(Fixture("-2012942506"), Resave<CreditLocalData>(run));
        Assert.Equal(Fixture("-1483430508"), Resave<CreditJackpotData>(run));

        // Looks inside one record as well, to show that the nested ball was really read.
        var game = SerializeHelper.DeserializeJson<GameData>(Path.Combine(run.DataFolder, "1573577569"), encry: true)!;
        Assert.NotEqual("", Assert.Single(game.lstBall).posVec);
        Assert.Empty(run.Errors);
    });

    private static byte[] Resave<T>(TestRun run)
        where T : IDataClass, new()
    {
        // The name is computed from the type, so a renamed record finds no fixture and fails.
        var name = Path.GetFileName(DataClassHandler<T>.GetDataFilePathByType(typeof(T)));
        var path = Path.Combine(run.DataFolder, name);
        File.WriteAllBytes(path, Fixture(name));
        var record = SerializeHelper.DeserializeJson<T>(path, encry: true);
        Assert.NotNull(record);

        // Written beside the first file, so the bytes returned cannot be the fixture's own.
        Assert.True(SerializeHelper.SerializeJson(path + ".again", record, encry: true));
        return File.ReadAllBytes(path + ".again");
    }

    private static byte[] Fixture(string name)
    {
        using var stream = typeof(SavedFileFormTests).Assembly.GetManifestResourceStream("saved/" + name)!;
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }
}
