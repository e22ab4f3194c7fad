using Plumbrix.Services;

namespace Plumbrix.Tests;

public class DeviceTests
{
    [Fact]
    public void TheDeviceIdBelongsToTheDataFolderAndNeverFails()
    {
        // Both engine runs are given this folder, so the second must find the id that the first
        // one left there.
        using var data = new TempFolder();
        var first = "";
        Isolated.Engine(_ => first = DeviceID.Get(), data);
        Assert.Matches("^[0-9a-f]{16}_.+", first);

        Isolated.Engine(
            run =>
            {
                Assert.Equal(first, DeviceID.Get());
                Assert.False(Dovrel.Platform.IsAndroidSimulator);

                // With the device failing, Get still returns an id, built from the UUID, and the
                // failure shows as one error and as IsAndroidSimulator turning true.
                Runtime.Current.Get<DeviceStandIn>().Script.Outcome = Outcome.Fail;
                Assert.Equal("android_" + DeviceInfoHelper.GetUUID(), DeviceID.Get());
                Assert.Single(run.Errors);
                Assert.True(Dovrel.Platform.IsAndroidSimulator);
            },
            data);
    }

    [Fact]
    public void PermissionsAreAnsweredLaterAndAskedOnlyUntilGranted() => Isolated.Engine(run =>
    {
        var answers = new List<string>();
        var script = Runtime.Current.Get<PermissionStandIn>().Script;
        script.Operations["camera"] = new Reaction(Outcome.Refuse);
        script.Operations["contacts"] = new Reaction(Outcome.Fail);

        CustomExtensions.RequestSensitivePermissions();
        CustomExtensions.RequestPermissions(["files", "camera", "contacts"], Note("yes"), Note("no"), Note("never"));
        Assert.Empty(answers);
        run.Wait(0.5);
        // "files" was granted during the first wait, so this second request gets no answer and
        // "again files" must not turn up.
        CustomExtensions.RequestPermission("files", Note("again"));
        run.Wait(0.5);

        Assert.Equal(["yes files", "no camera", "never contacts"], answers);
        Assert.True(CustomExtensions.IsPermissionGranted(AndroidPermissionDefine.ACCESS_COARSE_LOCATION));

        Action<string> Note(string answer) => permission => answers.Add($"{answer} {permission}");
    });

    [Fact]
    public void TheDevicesLanguagePicksItsFirstListedRatio() => Isolated.Engine(run =>
    {
        foreach (var (locale, ratio) in new[] { ("en_GB", 1), ("es", 0.6f), ("C", 0.1f) })
        {
            run.Host.Locale = locale;
            Assert.Equal(ratio, UtilityMgr.S.getRatio());
        }
    });

    [Fact]
    public void TheBuzzObeysThePlayersSwitch() => Isolated.Engine(run =>
    {
        CustomExtensions.DoBuzz();
        // Zero switches the buzz off, so of the two calls only the first reaches the journal.
        StoredSettings.SetInt(EngineDefine.BUZZ_STATE, 0);
        CustomExtensions.DoBuzz();

        var journal = File.ReadAllLines(Path.Combine(run.DataFolder, "services", "device.jsonl"));
        Assert.Contains("\"milliseconds\":10", Assert.Single(journal));
    });
}
