/*
 * Checks that settings load as separate copies with a fallback, and that the flags follow the
 * stored source and the remote state.
 */
namespace Plumbrix.Tests;

public class AppConfigTests
{
    [Fact]
    public void SettingsAreCopiesOfTheirAssetsOrOfTheFallback() => Isolated.Engine(
        run =>
        {
            AppConfig.S!.InitAppConfig();
            AppConfig.S.appMode = APP_MODE.TestMode;
            Assert.Equal((LogLevel.Warning, true), (Log.Level, AppConfig.S.isGuideActive));
            Assert.Equal(("a", DeviceID.Get()), (ClientConfig.S!.PlatformID, ClientConfig.S.DeviceId));

            var fallback = SettingsLoader.LoadInstance<AppConfig>("Resources/Gone", "Resources/Config/AppConfig", "App");
            // The running copy was set to TestMode, yet the fallback loads as ReleaseMode, so
            // changing one copy leaves its asset alone.
            Assert.Equal(APP_MODE.ReleaseMode, fallback!.appMode);
            Assert.Equal(["Not Find App Config, Will Use Default App Config."], run.Warnings);

            // The asset exists but is of another type, which counts as not found.
            Assert.Null(SettingsLoader.LoadInstance<ClientConfig>("Resources/Config/AppConfig", "", "client"));
            Assert.Contains("Not Find Default client Config File!", run.Errors);
            Assert.Equal(0, ResLoader.activeResLoaderCount);
        },
        settings: """{ "AppConfig": { "m_LogLevel": "Warning" } }""");

    [Fact]
    public void FlagsFollowTheAttributionAndTheRemoteState() => Isolated.Engine(run =>
    {
        var firstOpen = ConfigMgr.S.firstOpenSecond;
        run.Wait(2);
        // The first-open time is kept, so a new instance made two seconds later gives the same
        // value.
        Assert.Equal(firstOpen, ConfigMgr.ResetInstance().firstOpenSecond);
        Assert.Equal((false, true), (ConfigMgr.S.isBigBoomOpen, ConfigMgr.S.isAppOnline));

        // Letter case and outer spaces do not matter, and the flags change without a new instance.
        foreach (var (source, state, expected) in new[] { (" NON-ORGANIC ", "Online ", true), ("organic", "review", false) })
        {
            StoredSettings.SetString("AppsFlyerAttr", source);
            TDRemoteConfigTable.Parse(System.Text.Encoding.UTF8.GetBytes($"a\tb\n\t\nId\tValue\nkey_app_state\t{state}\n"));
            Assert.Equal((expected, expected), (ConfigMgr.S.isBigBoomOpen, ConfigMgr.S.isAppOnline));
        }

        var fetched = 0;
        OnEvent listener = (_, _) => fetched++;
        // The fetch has already registered the listener, so adding it again is refused and one
        // event is counted once.
        Assert.Equal((true, false), (LibraABMgr.S.FetchABConfs(listener), LibraABMgr.S.RegisterABFetchCallback(listener)));
        EventSystem.S.Send(SDKEventID.OnLibraABAllFetch);
        Assert.Equal(1, fetched);
    });
}
