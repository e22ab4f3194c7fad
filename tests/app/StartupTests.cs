/*
 * Checks what the program settles as it starts: who may hold a data folder, whether the local
 * server answers for the rewards, and how bad settings are reported. The folder test opens
 * DataFolder directly, while the others start an engine through Isolated.Engine and hand it the
 * settings as text. Refusals are expected as a StartupException, recognised by a phrase in its
 * message.
 */
using Plumbrix.App;

namespace Plumbrix.Tests;

public class StartupTests
{
    [Fact]
    public void ADataFolderIsHeldByOneCopyAtATime()
    {
        using var temp = new TempFolder();
        string id;
        // Leaving this block disposes the first holder and so frees the folder; without that, the
        // next Open would be refused as well.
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

    [Fact]
    public void SettingAnAddressTakesTheRewardsAwayFromTheLocalServer()
    {
        Isolated.Engine(run => Assert.True(run.App.UsesLocalServer));
        Isolated.Engine(
            run => Assert.False(run.App.UsesLocalServer),
            settings: """{ "CreditHttpConfig": { "m_BaseUrl": "https://credit.example.com" } }""");
    }

    [Theory]
    [InlineData("{\n oops }", "line 2 is not valid JSON")]
    [InlineData("[]", "must be an object")]
    [InlineData("""{ "services": { "teleporter": {} } }""", "there is no service \"teleporter\"")]
    [InlineData("""{ "NoSuchConfig": {} }""", "NoSuchConfig")]
    [InlineData("""{ "CreditHttpConfig": { "m_Colour": 1 } }""", "m_Colour")]
    [InlineData("""{ "CreditHttpConfig": { "m_FaceBookLogin": "perhaps" } }""", "m_FaceBookLogin")]
    [InlineData("""{ "CreditHttpConfig": { "m_BaseUrl": "credit.example.com" } }""", "m_BaseUrl")]
    [InlineData("""{ "SaveConfig": { "m_KeyText": "short" } }""", "m_KeyText")]
    [InlineData("""{ "services": { "ads": { "outcome": "perhaps" } } }""", "services.ads.outcome")]
    [InlineData("""{ "AppConfig": { "m_ServerIp": "\ud800" } }""", "surrogate")]
    public void BadSettingsStopTheStartWithOneLine(string settings, string complaint)
    {
        // ThrowsAny accepts whatever exception type comes, so the comparison of names below is
        // what demands a StartupException.
        Exception failure = Assert.ThrowsAny<Exception>(() => Isolated.Engine(_ => { }, settings: settings));

        Assert.Equal(nameof(StartupException), failure.GetType().Name);
        Assert.Contains("settings.json", failure.Message);
        Assert.Contains(complaint, failure.Message);
        Assert.DoesNotContain('\n', failure.Message);
    }
}
