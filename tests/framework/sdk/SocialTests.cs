/*
 * Plays sharing, store pages, rating prompts, random texts, leaderboards and the platform login
 * through in a simulated game, then checks what each service was asked, which events went out and
 * what was logged. The screens open inside the run, so a test has to tap or dismiss one before it
 * moves on to the next. SocialRig.Run prepares these runs; the rating test takes Isolated.Game
 * instead and moves the wall clock itself. Tables, files and listeners are put in place before the
 * call that depends on them.
 */
using Plumbrix.Services;

namespace Plumbrix.Tests;

public class SocialTests
{
    private static SocialMgr Social => SocialMgr.S;

    [Fact]
    public void TextSharesAreShownAndCounted() => SocialRig.Run(run =>
    {
        int announced = 0;
        EventSystem.S.Register(EngineEventID.OnShare2Social, (_, _) => announced++);

        Social.ShareTextWithURL("Hello", "Come <b>play</b>", "https://example.test/a");
        run.TapWhenReady("ShareSheet/BtnCopy");
        // The copy joins text and link with a line break; the title is left out and the tags stay
        // as typed.
        Assert.Equal("Come <b>play</b>\nhttps://example.test/a", run.Host.Clipboard);

        Social.ShareTextWithURLByPackage("Again", "Go", "https://example.test/b", SocialMgr.ANDROID_TWITTER_PACKAGE);
        run.Wait(0.5);
        Assert.True(run.Runtime.IsSuspended);
        Assert.Contains("Again", run.Texts);
        // Escape dismisses the sheet, which ends the share as refused and lets the runtime go on.
        run.PressKey(Key.Escape);

        Assert.False(run.Runtime.IsSuspended);
        Assert.Equal(["Succeed", "Refuse"], run.Asked("share", "outcome"));
        // One package for two shares: the plain call passes none on.
        Assert.Equal(["com.twitter.android"], run.Asked("share", "package"));
        // The refused share counts too, since both the counter and the event follow the asking and
        // not the outcome.
        Assert.Equal((2, 2), (Social.GetShareTime(), announced));
        Assert.Equal(2, run.Events("appsflyer").Count(line => line == "Share2Social"));
    });

    [Fact]
    public void SharingTheGameOffersItsStorePage() => SocialRig.Run(run =>
    {
        GameExtensions.ShareGame();
        run.TapWhenReady("ShareSheet/BtnCopy");
        Assert.Equal("Such a Funny Game!\n" + SDKConfig.S.socialConfig.storePageUrl, run.Host.Clipboard);
        Assert.Contains("ShareGameLink", run.Events());
    });

    [Fact]
    public void APictureShareFinishesFiveSecondsAfterItBeganUncounted() => SocialRig.Run(run =>
    {
        string path = CaptureHelper.GetTextureSavePath("picture");
        File.WriteAllBytes(path, Texture.White.EncodeJpeg());
        StageClock phone = run.Runtime.Overlay.Clock;
        double began = phone.Real;

        // The sheet stays up for three of the five seconds, which count on the real-time clock all the same.
        Social.ShareImage("Look", path);
        run.Wait(3);
        Assert.True(run.Runtime.IsSuspended);
        run.TapWhenReady("ShareSheet/BtnSend");
        // Waits for whatever is left until 4.7 seconds after the start, however long the sheet
        // took. Counted from the tap at about three seconds, the finish would come far too late
        // for the check below.
        run.Wait(began + 4.7 - phone.Real);
        Assert.Empty(run.TakeSdkEvents());
        run.Wait(0.2);

        Assert.Equal(["OnShareImageFinish"], run.TakeSdkEvents());
        // Text shares raise this counter, a picture share does not.
        Assert.Equal(0, Social.GetShareTime());
    });

    [Fact]
    public void StorePagesOpenInTheWindowAndNeverInTheBrowser() => SocialRig.Run(run =>
    {
        Action[] visits =
            [Social.OpenMarketRatePage, () => Social.OpenMarketDownloadPage("a.b&x=1"), () => Social.RecommandApp("c.d")];
        foreach (Action visit in visits)
        {
            visit();
            // The page has to be closed before the next visit can show its own.
            run.TapWhenReady("StorePage/BtnClose");
        }

        // The package name is escaped inside the link, & as %26 and = as %3D, so it cannot add a
        // parameter of its own. The event further down keeps the raw name.
        Assert.Equal(
            ["market://details?id=com.norvex.plumbrix", "market://details?id=a.b%26x%3D1"],
            run.Asked("store-pages", "link"));
        // A recommended app is asked for by its name and not by a link, which is why c.d is
        // missing from the links above.
        Assert.Equal(["c.d"], run.Asked("store-pages", "app"));
        Assert.Empty(run.Host.OpenedLinks);
        Assert.Contains("OpenMarketRatePage", run.Events());
        Assert.Contains("CrossExt a.b&x=1", run.Events());
    });

    /// <summary>
    /// Play time adds up while the game has focus. It is first brought to 1000 seconds; the 5000
    /// spent minimised would make the rating due at once if they counted, yet 201 more, 1201 in
    /// all, are still too few and the next second tips it.
    /// </summary>
    [Fact]
    public void ARatingIsDueByFocusedPlayTimeUntilTheStoreWasVisited() => Isolated.Game(run =>
    {
        void Pass(int seconds) => run.SetClock(WallClock.Now.AddSeconds(seconds));

        run.StartPlaying();
        Pass(1000 - (int)Social.GetGameTotalPlayingTime());
        run.Minimise();
        Pass(5000);
        run.Restore();
        Pass(201);
        Assert.False(Social.NeedShowRatePanel());
        Pass(1);
        Assert.True(Social.NeedShowRatePanel());

        // Recording the panel starts the wait anew, so another 1200 seconds are not enough.
        Social.RecordOpenRatePanel();
        Pass(1200);
        Assert.False(Social.NeedShowRatePanel());

        // The answer depends on the calls before it as well as on the number: 3 gives false, then
        // true after a 0 in between, then false again. The order of the four calls therefore
        // matters.
        Assert.Equal([false, false, true, false], new[] { 3, 0, 3, 3 }.Select(RateMgr.S.RequestReviewCount));
        run.TapWhenReady("RatePanel.m_StarToggles[4]");
        run.TapWhenReady("StorePage/BtnClose");
        // Far more than the earlier wait passes, and still no rating is due, because the fifth
        // star led to the store page.
        Pass(9000);
        Assert.False(Social.NeedShowRatePanel());
    });

    [Fact]
    public void RandomTextsPreferTheCurrentLanguage() => SocialRig.Run(run =>
    {
        I18Mgr.S.Init();
        // A has rows for the current language, so its "plain" is passed over. B has none and falls
        // back to the bare prefix, where its count is not a number and just entry 0 is given. C
        // promises one text but has no C_0, and D has no rows.
        TDSocialAdapterTable.Parse(CreditRig.Table(
            "Id Param1 Param2",
            "Aen_Count 2 -", "Aen_0 one -", "Aen_1 two -", "A_Count 1 -", "A_0 plain -",
            "B_Count many -", "B_0 first -", "B_1 second -", "C_Count 1 -"));

        // Forty draws, sorted and without repeats, make the result independent of the order in
        // which the texts came up.
        string Seen(string prefix) =>
            string.Join(' ', Enumerable.Range(0, 40).Select(_ => Social.GetRandomLanguageConfig(prefix)).Distinct().Order());

        Assert.Equal(["one two", "first", "", ""], new[] { "A", "B", "C", "D" }.Select(Seen));
        Assert.Equal(
            ["Invalid Count Config For RandomLanguageConfig:C", "Not Find RandomLanguageConfig:D"], run.Errors.Distinct());
    });

    [Fact]
    public void LeaderboardsWaitForAuthenticationAndGoByTheTable() => SocialRig.Run(run =>
    {
        var adapter = new IOSSocialAdapter();
        Assert.True(adapter.InitWithConfig(SDKConfig.S, null!));
        // Before authentication both calls are turned down with a log line. The score of 1 is not
        // kept for later either: the ids asked for below hold a single best_score.
        adapter.ReportScore("BestScore", 1);
        adapter.ShowLeaderboardUI();
        Assert.True(run.Logged("GameCenter Not Auth Now."));

        run.WaitUntil(() => run.Logged("[GameCenter]OnAuthenticatedEvent:True Auth:True"));
        // An empty name is an error and one the table lacks a warning; neither reaches the
        // service. BestScore is translated by the table into best_score.
        Array.ForEach(["", "Nowhere", "BestScore"], name => adapter.ReportScore(name, 2048));
        adapter.ReportAchievementsUI("merger", 40);
        Assert.Equal(["best_score", "merger"], run.Asked("leaderboards", "id"));
        Assert.Equal(["Invalid Leaderboard."], run.Errors);
        Assert.Contains("Not Find Leaderboard Data:Nowhere", run.Warnings);

        (Action, string)[] screens = [(adapter.ShowLeaderboardUI, "2,048"), (adapter.ShowAchievmentsUI, "40%")];
        // The screens show what was reported above, 2048 with a thousands separator and 40 as a
        // percentage.
        foreach (var (show, text) in screens)
        {
            show();
            run.WaitUntil(() => run.Texts.Contains(text));
            run.TapWhenReady("Leaderboards/BtnClose");
        }

        // With the "user" operation refused, a fresh adapter reports that it could not start.
        run.Runtime.Get<LeaderboardStandIn>().Script.Operations["user"] = new Reaction(Outcome.Refuse);
        Assert.False(new IOSSocialAdapter().InitWithConfig(SDKConfig.S, null!));
    });

    [Fact]
    public void APlatformWithoutAStoreOnlyStopsAskingForARating() => SocialRig.Run(run =>
    {
        new DefauleSocialAdapter().OpenMarketDownloadPage("a.b");

        // The fallback passed here is 1, so -1 can only have been stored by the call above.
        Assert.Equal(-1, StoredSettings.GetFloat(SocialMgr.RATE_RECORD_KEY, 1));
        Assert.Empty(run.Journal("store-pages"));
    });

    [Theory]
    [InlineData("local", true)]
    [InlineData("local", false)]
    [InlineData("xiaomi", false)]
    public void ThePlatformSplashNeedsALogoAndTheLoginAChannelThatWantsIt(string channel, bool hasLogo) => SocialRig.Run(
        run =>
        {
            // The logo has to lie in the resource folder before the login starts, as the splash
            // shows only when it is there.
            if (hasLogo)
            {
                File.WriteAllBytes(FilePath.persistentDataPath4Res + "platform_logo.png", Texture.White.EncodePng());
            }

            int finished = 0;
            PlatformLoginMgr.S.InitPlatformLogin(() => finished++);
            // The splash is still up after 0.9 seconds and gone after 1.1. Without a logo it does
            // not show at either moment.
            run.Wait(0.9);
            Assert.Equal(hasLogo, run.Has("PlatformPanel"));
            run.Wait(0.2);
            Assert.False(run.Has("PlatformPanel"));

            bool skipsLogin = channel == "xiaomi";
            // The local channel waits for the enter button, while xiaomi finishes by itself; it is
            // also the one that leaves the exit key in the settings.
            if (!skipsLogin)
            {
                Assert.Equal(0, finished);
                run.Tap("PlatformLoginView.m_BtnEnter");
            }

            Assert.False(run.Has("LoginPanel"));
            Assert.Equal((1, skipsLogin), (finished, StoredSettings.HasKey("channel_exit_key")));
            Assert.Equal(2, run.Events().Count(line => line.StartsWith("InitPlatform")));
        },
        settings: $$"""{ "SDKConfig": { "adsConfig": { "mediationAdAdsConfig": { "channelName": "{{channel}}" } } } }""");
}
