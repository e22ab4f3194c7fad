/*
 * Checks how downloaded tables and remote values replace the current ones, and that a bad answer
 * leaves the data as it was. Serve puts a file where the test server offers it, and Check runs the
 * checker of RemoteConfigMgr to its end and returns how many requests were made. Remote values
 * take another route, a fetch started by InitFirebaseDependence, so those tests call it and then
 * let time pass.
 */
using Plumbrix.Services;

namespace Plumbrix.Tests;

public class RemoteConfigTests
{
    private const string Header = "ID\tValue\nstring\tstring\nId\tValue\n";

    [Fact]
    public void TablesAreRefreshedAtMostEveryThreeHoursAndOnlyByGoodFiles() => Isolated.Engine(run =>
    {
        TableReadThreadWork.ReadSync(TDRemoteConfigTable.Parse, "remote_config");
        Serve(run, "app_config.txt", Header);
        Serve(run, "ad_config.txt", Header);
        Serve(run, "remote_config.txt", Header + "show_inter_time\t30#60#90\n");
        Assert.Equal(3, Check(run));
        Assert.Equal([30, 60, 90], TDRemoteConfigTable.QueryIntList("show_inter_time"));
        Assert.Equal(-99, TDRemoteConfigTable.QueryInt("secinter_time", -99));

        Serve(run, "remote_config.txt", "<html>Sign in to this network</html>");
        // Less than three hours have passed since the good refresh, so the broken page is not even
        // requested.
        Assert.Equal(0, Check(run));
        run.SetClock(WallClock.Now.AddHours(3));
        Assert.Equal(3, Check(run));
        Assert.Contains("Update Config Error:HotUpdateRes:remote_config.txt", run.Warnings);
        Assert.StartsWith(Header, File.ReadAllText(FilePath.persistentDataPath4Res + "config/remote_config.txt"));
        // The bad file was refused, so that refresh does not count as done: the next check asks
        // for the three files again without a three-hour wait.
        Assert.Equal(3, Check(run));
    });

    [Fact]
    public void RemoteValuesReplaceDefaultsOnlyAfterAGoodFetch() => Isolated.Engine(run =>
    {
        RemoteValuesScript script = run.Runtime.Get<FirebaseRemoteValuesStandIn>().Script;
        (script.Values["lives"], script.Outcome) = ("5", Outcome.Fail);
        var lives = new FirebaseDataWrap("lives", 3L);
        SDKMgr.S.InitFirebaseDependence();
        run.Wait(1);
        Assert.Equal(3, FirebaseRemoteConfigMgr.S.GetValueLong(lives));

        script.Outcome = Outcome.Succeed;
        SDKMgr.S.InitFirebaseDependence();
        run.Wait(1);
        Assert.Equal(5, FirebaseRemoteConfigMgr.S.GetValueLong(lives));
        Assert.True(FirebaseRemoteConfigMgr.S.GetValueBool(new FirebaseDataWrap("late", true)));
    });

    /// <summary>
    /// UNIT is replaced by the JSON of one ad unit. Two copies with the same Id collapse into one
    /// row, while a single null entry makes the whole list unacceptable and the shipped rows stay.
    /// </summary>
    [Theory]
    [InlineData("""{ "pids": [UNIT, UNIT] }""", true)]
    [InlineData("""{ "pids": [UNIT, null] }""", false)]
    [InlineData("""{ "pids": null }""", false)]
    [InlineData("""{ "units": [UNIT] }""", false)]
    public void OnlyAGoodRemoteListReplacesTheAdUnits(string config, bool replaces) => AdRig.Run(run =>
    {
        const string unit = """
            { "Id": "new", "AdType": 2, "AdInterface": "Reward0", "AdPlatform": "Qolva", "Ecpm": 99999, "UnitIDAndroid": "u" }
            """;
        run.Runtime.Get<FirebaseRemoteValuesStandIn>().Script.Values["adconfig"] = config.Replace("UNIT", unit);
        AdRig.Start();
        int shipped = TDAdConfigTable.count;
        SDKMgr.S.InitFirebaseDependence();
        Check(run);

        Assert.Equal(replaces ? 1 : shipped, TDAdConfigTable.count);
        // The new unit joins the three handlers that already exist instead of replacing them, and
        // is the one played below.
        Assert.Equal(replaces ? 4 : 3, AdsMgr.S.GetAdInterface("Reward0")!.GetHandlerList().Count);
        CustomExtensions.PlayAd("Revive", null);
        run.Frame(2);
        Assert.Equal([replaces ? "u" : AdRig.BestVideo], run.AdCalls("show"));
    });

    /// <summary>
    /// Parts are compared as numbers: 10 beats 9, where text order would put 1.10 before 1.9. The
    /// first difference decides, so 1.9.9 is below 2, and an extra part makes 1.0.1 later than 1.0.
    /// </summary>
    [Theory]
    [InlineData("1.10", "1.9", true)]
    [InlineData("1.0.1", "1.0", true)]
    [InlineData("1.0", "1.0.0", false)]
    [InlineData("1.9.9", "2", false)]
    public void VersionsCompareByTheirNumbers(string version, string than, bool later) =>
        Assert.Equal(later, RemoteConfigMgr.IsLaterVersion(version, than));

    private static void Serve(TestRun run, string name, string text)
    {
        string folder = Directory.CreateDirectory($"{run.Server.FilesFolder}/{SDKConfig.S.bundleID}/config").FullName;
        File.WriteAllText(Path.Combine(folder, name), text);
    }

    /// <summary>Runs the checker to its end, and counts the files that it asked for.</summary>
    private static int Check(TestRun run)
    {
        int calls = 0;
        // Forgets the requests of earlier checks, so that the returned count belongs to this one.
        run.Requests.Clear();
        RemoteConfigMgr.S.StartChecker(() => calls++);
        run.Wait(15);
        Assert.Equal(1, calls);
        return run.Requests.Count;
    }
}
