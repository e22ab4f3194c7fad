using Plumbrix.App;

namespace Plumbrix.Tests;

public class StartupTests
{
    [Fact]
    public void ADataFolderIsHeldByOneCopyAtATime()
    {
        using var temp = new TempFolder();
        string id;
        using (var first = DataFolder.Open(temp["data"]))
        {
            id = first.ReadOrCreateDeviceId();
            Assert.Contains("Another running copy", Assert.Throws<StartupException>(() => DataFolder.Open(temp["data"])).Message);
        }

        using var second = DataFolder.Open(temp["data"]);
        Assert.Equal(id, second.ReadOrCreateDeviceId());
        string file = temp.Write("file", "");
        Assert.Contains("cannot be written", Assert.Throws<StartupException>(() => DataFolder.Open(file)).Message);
    }

    [Theory]
    [InlineData("{\n oops }", "line 2 is not valid JSON")]
    [InlineData("[]", "must be an object")]
    [InlineData("""{ "services": { "teleporter": {} } }""", "there is no service \"teleporter\"")]
    public void BadSettingsStopTheStartWithOneLine(string settings, string complaint)
    {
        Exception failure = Assert.ThrowsAny<Exception>(() => Isolated.Engine(_ => { }, settings: settings));

        Assert.Equal(nameof(StartupException), failure.GetType().Name);
        Assert.Contains("settings.json", failure.Message);
        Assert.Contains(complaint, failure.Message);
        Assert.DoesNotContain('\n', failure.Message);
    }
}
