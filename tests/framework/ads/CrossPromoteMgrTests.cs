/*
 * Checks CrossPromoteMgr, which downloads the files named in a JSON configuration and hands them
 * out in turn. Publish fills the remote bucket and Keep fills the device; both come before Start,
 * which initialises the services and waits for the downloads. Remote files contain "new" and local
 * ones "old", so a file's content tells where it came from. HandOut and Downloads turn the results
 * into one line that can be compared.
 */
using System.Text;
using Plumbrix.Services;

namespace Plumbrix.Tests;

public class CrossPromoteMgrTests
{
    private const string Config = "cpconfig.json";

    [Fact]
    public void UnitsAreDownloadedOnceAndHandedOutInTurnAfterARestart()
    {
        // Both engines use this folder, which makes the second one a restart that finds the first
        // one's files.
        using var data = new TempFolder();
        Isolated.Engine(run =>
        {
            // The configuration names lost.gif, but the bucket does not hold it. The third app has
            // no files, and that ends the list: after.gif is never fetched, although it was
            // uploaded.
            Publish(run, Apps("a.gif clips/b.gif", "lost.gif c.gif", "", "after.gif"), "a.gif clips/b.gif c.gif after.gif");
            Assert.Null(CrossPromoteMgr.S.ForceShowPromote());
            Assert.Equal(["ForceShowPromote m_CrossPromoteUnitList0"], run.Errors);

            Start(run);
            Assert.Equal("cpconfig.json a.gif clips/b.gif lost.gif c.gif cpconfig.json", Downloads(run));
            Assert.Equal(new CrossPromoteUnit("https://apps.example/0", "a.gif", 1), CrossPromoteMgr.S.ForceShowPromote());
        }, data);

        Isolated.Engine(run =>
        {
            string before = Downloads(run);
            Start(run);
            // The failed file is passed over in the rotation, and the fourth call wraps round to
            // the first unit.
            Assert.Equal("a.gif clips/b.gif c.gif a.gif", HandOut(4));
            // After the restart only the file that is still missing is asked for again, followed
            // by the configuration.
            Assert.Equal(before + " lost.gif cpconfig.json", Downloads(run));
            Assert.Equal([Config], Directory.GetFiles(run.DataFolder + "/Config").Select(Path.GetFileName));
        }, data);
    }

    [Fact]
    public void AChangedConfigurationReplacesAFileOnlyWithAGoodDownload() => Isolated.Engine(run =>
    {
        // The new configuration causes each of its files to be fetched again. A failed download
        // leaves the old broken.gif in place and in use, and dropped.gif is deleted because it is
        // no longer named.
        Keep(run, Apps("dropped.gif changed.gif broken.gif"), "dropped.gif changed.gif broken.gif");
        Publish(run, Apps("changed.gif broken.gif", "new.gif"), "changed.gif broken.gif new.gif");
        run.Runtime.Get<FirebaseStorageStandIn>().Script.Operations["broken.gif"] = new Reaction(Outcome.Fail);
        Start(run);

        Assert.Equal("changed.gif broken.gif new.gif changed.gif", HandOut(4));
        Assert.Equal(
            ["broken.gif old", "changed.gif new", "new.gif new"],
            Directory.GetFiles(run.DataFolder + "/CrossRes").Order()
                .Select(file => $"{Path.GetFileName(file)} {File.ReadAllText(file)}"));
    });

    [Fact]
    public void ANameThatLeavesTheFolderIsNeitherFetchedNorPlayedNorDeleted() => Isolated.Engine(run =>
    {
        // From CrossRes this name points into the data folder. It is in the old configuration but
        // not in the new one, so deleting withdrawn files by name would remove precious.txt.
        Keep(run, Apps("../precious.txt a.gif"), "a.gif ../precious.txt");
        Publish(run, Apps("../planted.gif a.gif"), "a.gif");
        Start(run);

        Assert.Equal("a.gif a.gif", HandOut(2));
        Assert.DoesNotContain("..", Downloads(run));
        Assert.True(File.Exists(run.DataFolder + "/precious.txt"));
        Assert.Contains("CrossPromoteMgr refused a name that leads outside its folder: ../planted.gif", run.Errors);
    });

    /// <summary>
    /// Cut-off JSON and an app without its file list are errors. An empty list is valid and raises
    /// none, but the remote configuration replaces it all the same.
    /// </summary>
    [Theory]
    [InlineData("[{ \"appUrl\": ", true)]
    [InlineData("[{ \"appUrl\": \"no files\" }]", true)]
    [InlineData("[]", false)]
    public void AnUnusableLocalConfigurationGivesWayToTheRemoteOne(string local, bool isError) => Isolated.Engine(run =>
    {
        Keep(run, local, "");
        Publish(run, Apps("a.gif"), "a.gif");
        Start(run);
        Assert.Equal(isError, run.Errors.Any());
        Assert.Equal("a.gif", HandOut(1));
    });

    [Fact]
    public void AMissingOrBadRemoteConfigurationCostsNothingThatIsOnTheDevice() => Isolated.Engine(run =>
    {
        Start(run);
        Assert.Equal(["CrossPromoteMgr LoadConfig fail"], run.Errors);

        Keep(run, Apps("a.gif"), "a.gif");
        Publish(run, "<html>", "");
        // Init runs again in the same engine, now with a local configuration to lose. The remote
        // text is not JSON, so the local file must stay exactly as it was, with no partial file
        // beside it.
        CrossPromoteMgr.S.Init();
        run.Wait(0.5);
        Assert.Equal("a.gif", HandOut(1));
        Assert.Equal(Apps("a.gif"), File.ReadAllText($"{run.DataFolder}/Config/{Config}"));
        Assert.Single(Directory.GetFiles(run.DataFolder + "/Config"));
    });

    [Fact]
    public void AnEmptyRemoteConfigurationWithdrawsEveryUnit() => Isolated.Engine(run =>
    {
        Keep(run, Apps("a.gif"), "a.gif");
        // Unlike an unreadable configuration, an empty list is a valid order to withdraw, so the
        // files are deleted as well.
        Publish(run, "[]", "");
        Start(run);
        Assert.Null(CrossPromoteMgr.S.ForceShowPromote());
        Assert.Empty(Directory.GetFiles(run.DataFolder + "/CrossRes"));
    });

    /// <summary>A configuration of apps, each given as the names of its files.</summary>
    private static string Apps(params string[] apps) => RecordJson.Write(apps.Select((files, index) => new CrossPromoteConfig
    {
        appUrl = $"https://apps.example/{index}",
        resPath = [.. Names(files).Select(name => new CrossPromoteConfig.ResUnit { resPath = name, resType = 1 })],
    }));

    /// <summary>
    /// Dropping empty entries turns "" into an app with no files instead of one file with a blank
    /// name.
    /// </summary>
    private static string[] Names(string files) => files.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The files are given apart from the configuration, so that a test can name one that the
    /// bucket lacks.
    /// </summary>
    private static void Publish(TestRun run, string config, string files)
    {
        var bucket = run.Runtime.Get<FirebaseStorageStandIn>();
        bucket.Upload(Config, Encoding.UTF8.GetBytes(config));
        Array.ForEach(Names(files), name => bucket.Upload(name, "new"u8));
    }

    private static void Keep(TestRun run, string config, string files)
    {
        AtomicFile.Replace($"{run.DataFolder}/Config/{Config}", Encoding.UTF8.GetBytes(config));
        Array.ForEach(Names(files), name => AtomicFile.Replace($"{run.DataFolder}/CrossRes/{name}", "old"u8));
    }

    /// <summary>
    /// Nothing here calls CrossPromoteMgr itself; setting up Firebase is what starts it. The half
    /// second lets the downloads finish.
    /// </summary>
    private static void Start(TestRun run)
    {
        ResMgr.S.InitResMgr();
        SDKMgr.S.InitFirebaseDependence();
        run.Wait(0.5);
    }

    /// <summary>
    /// Each call moves the rotation on. A null unit joins as an empty string, so a missing one
    /// changes the result.
    /// </summary>
    private static string HandOut(int count) =>
        string.Join(' ', Enumerable.Range(0, count).Select(_ => CrossPromoteMgr.S.ForceShowPromote()?.fileName));

    private static string Downloads(TestRun run) =>
        string.Join(' ', run.Journal("firebase-storage").Select(line => line.GetProperty("path").GetString()));
}
