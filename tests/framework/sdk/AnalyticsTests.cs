/*
 * Checks what each analytics service receives when the game reports events through
 * DataAnalysisMgr. Events go in through Hub, and the tests read them back from the journal that
 * the run keeps for each service, so the expected strings show the names and keys as sent.
 * Starting the hub sends events of its own, which is why the tests filter by prefix, skip those
 * already seen or look only at the last ones.
 */
namespace Plumbrix.Tests;

public class AnalyticsTests
{
    /// <summary>
    /// The order matters: the expected strings in the first test are matched to these services by
    /// position.
    /// </summary>
    private static readonly string[] s_Services = ["appsflyer", "umeng", "facebook-events", "talkingdata", "firebase-analytics"];

    private static DataAnalysisMgr Hub => DataAnalysisMgr.S;

    [Fact]
    public void EachServiceHearsItsOwnFormOfAnEvent() => Isolated.Engine(run =>
    {
        Hub.Init();
        run.Frame(3);

        Hub.CustomEvent("e_plain", "L", new() { ["k"] = "v" });
        Hub.CustomValueEvent("e_value", 0.5f, "L", new() { ["k"] = "v" });
        Hub.CustomEventDic("e_map", new() { ["k"] = "v" });

        // Only the test's own events start with e_, so those sent at start-up drop out. Each
        // service gets a different share: the first never hears e_plain, the second never hears
        // e_value, and the third never hears e_map.
        string[] heard = [.. s_Services.Select(service => string.Join(" | ", run.Events(service).Where(e => e.StartsWith("e_"))))];
        Assert.Equal(
            [
                "e_value revenue=0.5 description=L k=v | e_map k=v",
                "e_plain L | e_map k=v",
                "e_plain fb_description=L k=v | e_value fb_description=L k=v",
                "e_plain L | e_map label k=v",
                "e_value k=v | e_map k=v",
            ],
            heard);
    });

    [Fact]
    public void FirebaseHearsLevelsAndPaymentsOnlyOnceItsGateIsOpen() => Isolated.Engine(run =>
    {
        Hub.Init();
        // This is sent before the gate opens and must not turn up later, so early events are
        // dropped for this service and not queued.
        Hub.LevelBegin("1");
        SDKMgr.S.InitFirebaseDependence();
        run.Wait(1);

        Hub.LevelFailed("2", "full");
        Hub.Pay(1.99m, 100);
        // The event must arrive by name only; the token itself may not appear anywhere in the
        // journal.
        EventSystem.S.Send(SDKEventID.OnInstanceIDGet, "secret-token");

        Assert.Equal(
            ["Event_Dying levelID=2 reason=full", "purchase ecommerce_purchase=1.99 itemNumber=100"],
            run.Events("firebase-analytics").TakeLast(2));
        Assert.DoesNotContain("Event_StartLevel levelID=1", run.Events("firebase-analytics"));
        Assert.Equal("message_token", run.Journal("firebase-analytics")[^1].GetProperty("name").GetString());
        Assert.DoesNotContain("secret-token", string.Concat(run.Journal("firebase-analytics")));
        // The same payment goes to this service under its own keys, with a currency added.
        Assert.Contains("af_purchase af_revenue=1.99 af_content_id=100 af_currency=USD", run.Events("appsflyer"));
    });

    [Fact]
    public void RetentionReportsFollowTheInstallDayOverRestarts()
    {
        using var data = new TempFolder();
        // Counts the events of all earlier starts. The journal lives in the shared data folder and
        // carries over, so each start skips this many to get its own.
        int seen = 0;
        List<string> StartOnDay(int day)
        {
            List<string> events = [];
            Isolated.Engine(
                run =>
                {
                    // The count also moves the minute on, so that starts on one day differ in
                    // time: the first is at 9:00 and, after its six events, the second is at 9:06.
                    run.SetClock(new DateTime(2027, 3, 1, 9, seen % 60, 0).AddDays(day));
                    Hub.Init();
                    SDKMgr.S.CheckRetention(false);
                    run.Frame();
                    run.Step(16);
                    events = [.. run.Events().Skip(seen)];
                },
                data);
            seen += events.Count;
            return events;
        }

        Assert.Equal(
            ["w_first_install", "w_app_start", "AppsFlyerAttribute organic", "AppStart coldLa", "Retain 0", "RetainDaily Retain_0_0"],
            StartOnDay(0));
        // A second start on the same day reports no retention, since that day has already been
        // reported.
        Assert.Equal(["w_app_start", "AppStart coldLa"], StartOnDay(0));
        // Day 45 falls in the group that begins at 30, as does day 46 below, while the plain
        // Retain event keeps the exact day. The day1_retention event comes with the first start
        // after the install day and is not repeated.
        Assert.Equal(
            [
                "w_app_start", "day1_retention", "AppStart coldLa", "Retain 45", "RetainDaily Retain_30_30",
                "Login_Count_InDay5 2", "Login_Count_OutDay7",
            ],
            StartOnDay(45));
        Assert.Equal(["w_app_start", "AppStart coldLa", "Retain 46", "RetainDaily Retain_30_30"], StartOnDay(46));
    }

    [Fact]
    public void TheHeartbeatStopsAfterAnHourAndQuitReportsTheRest() => Isolated.Engine(run =>
    {
        Hub.Init();
        // 125 steps of 30.1 seconds make about 3762 seconds, which is past the hour.
        for (int i = 0; i < 125; i++)
        {
            run.Step(30.1);
        }

        Hub.OnAppQuit();

        List<string> events = run.Events("appsflyer");
        // 120 beats of 30 seconds fill the hour. Each step leaves 0.1 seconds over, so 120 of them
        // add up to the 12 seconds reported on quitting; the last five steps add nothing.
        Assert.Equal(120, events.Count(e => e == "w_play_time time=30"));
        // The part after the last underscore is the number of minutes reached.
        Assert.Equal(["1", "2", "3", "5", "10", "20", "30", "60"], events.Where(e => e.StartsWith("life_")).Select(e => e.Split('_')[^1]));
        Assert.Equal("w_play_time time=12", events[^1]);
    });

    [Fact]
    public void PanelsAndActionsAreReportedAsOftenAsAsked() => Isolated.Engine(run =>
    {
        Hub.Init();
        int before = run.Events().Count;
        // Counted before a goal is set, this does not add to the total. Otherwise the first pass
        // below would already reach 3 and report too early.
        Hub.TaveloEvt_CountPlayerAction("drop");
        Hub.TaveloEvt_SetPlayerAction("drop", 3);
        // Mix sends the single event on the first pass only and the plain one on both, while
        // LifeCircleSingle sends once. The action stands at 2 after the first pass and reaches its
        // goal of 3 on the second, where the goal is reported and not the sum of 4.
        for (int i = 0; i < 2; i++)
        {
            Hub.LogPanelOpen("A", PanelEventLogType.Mix);
            Hub.LogPanelClose("B", PanelEventLogType.LifeCircleSingle);
            Hub.TaveloEvt_CountPlayerAction("drop", 2);
        }

        Assert.Equal(
            [
                "w_page_view page=A", "SinglePanelEvent A_open", "PanelEvent A_open", "B_close",
                "w_page_view page=A", "PanelEvent A_open", "c_action type=drop value=3",
            ],
            run.Events().Skip(before));
        Assert.Single(run.Errors);
    });

    [Fact]
    public void TypedEventsCarryTheKeysThatTheDashboardsExpect() => Isolated.Engine(run =>
    {
        Hub.Init();
        (Action Send, string Heard)[] cases =
        [
            (() => Hub.TaveloEvt_StageUnlock("3", TaveloEvtDefine.StageUnlockType.AD), "w_stage_unlock item_id=3 type=AD"),
            (() => Hub.TaveloEvt_StageUpdate("3", TaveloEvtDefine.StageUnlockType.Gem), "w_stage_update item_id=3 type=Gem"),
            (() => Hub.TaveloEvt_StageFinish("3", "won"), "c_stage_finish item_id=3 type=won"),
            (() => Hub.TaveloEvt_AcquireToken("gem", "5", "ad"), "w_token_acquire item_type=gem value=5 source=ad"),
            (() => Hub.TaveloEvt_UpdateTool("ball", "2"), "w_tool_update item_type=ball value=2"),
            (() => Hub.TaveloEvt_PageItemClick("home", "spin", "tag"), "w_click page=home description=spin item_id=tag"),
        ];

        foreach (var (send, heard) in cases)
        {
            send();
            // Each call must add its event before returning, because the newest entry is read
            // without running a frame.
            Assert.Equal(heard, run.Events()[^1]);
        }
    });

    [Fact]
    public void DamagedDatesAndAnswersAreLoggedAndSurvived() => Isolated.Engine(run =>
    {
        // Both stored dates are unreadable on purpose; start-up and the retention check must
        // replace them with the current day instead of throwing.
        StoredSettings.SetString("key_install1027", "rubbish");
        StoredSettings.SetString(DataAnalysisDefine.FIRST_INSTALL_TIME, "rubbish");
        Hub.Init();
        SDKMgr.S.CheckRetention(false);
        Assert.Equal(WallClock.Today, DateTime.Parse(StoredSettings.GetString("key_install1027")));
        Assert.Equal(WallClock.Today, DateTime.Parse(StoredSettings.GetString(DataAnalysisDefine.FIRST_INSTALL_TIME)).Date);

        AppsFlyerTrackerCallbacks receiver = AppsFlyerTrackerCallbacks.S;
        receiver.didReceiveConversionData("{}");
        // The capitals and the trailing space must not prevent a match: the user counts as
        // non-organic and the event carries the trimmed lower-case form.
        receiver.didReceiveConversionData("""{"af_status":"Non-Organic "}""");
        run.Frame(3);
        Assert.True(receiver.IsNonOrganicUser());
        Assert.Equal(["AppsFlyerAttribute non-organic", "AppsFlyerTrackerExpection organic"], run.Events().TakeLast(2));

        // The text is a chain of keys and values split by equals signs. The first value for a key
        // wins, within one text and across calls, so a stays 1 despite the later 2 and 9. Quotes
        // are stripped, and c has no value after it, so it yields the default x.
        TTEventSender.abConfsCallback("a=1=a=2");
        TTEventSender.abConfsCallback("\"a\"=1=b=2=c");
        TTEventSender.abConfsCallback("a=9");
        Assert.Equal(["1", "2", "x"], new[] { "a", "b", "c" }.Select(key => TTEventSender.GetABTestConf(key, "x")));
    });

    [Fact]
    public void WithoutTheirConfigurationTheServicesStayOffAndStartUpGoesOn()
    {
        // An empty package holds no SDK configuration, so the calls below have to get through
        // without any service.
        using var package = new TestPackage();
        string path = package.Path;
        Isolated.Engine(run =>
        {
            TestPackage.Install(path);
            SDKMgr.S.Init();
            Hub.CustomEvent("e_plain");
            AdsMgr.S.PreloadAllAd();
            run.Frame(3);

            Assert.True(run.Logged("Not Find SDK Config"));
            Assert.All(s_Services, service => Assert.Empty(run.Events(service)));
            Assert.All(["ads", "crash-report"], service => Assert.Empty(run.Journal(service)));
        });
    }

    /// <summary>
    /// Only 5 and 8 have numbers of their own among these cases; 0, 33 and -1 all come out as 37.
    /// </summary>
    [Theory]
    [InlineData(0, 37)]
    [InlineData(5, 3)]
    [InlineData(8, 6)]
    [InlineData(33, 37)]
    [InlineData(-1, 37)]
    public void AdNetworksAreRenumberedForAnalytics(int mediation, int reported) =>
        Assert.Equal(reported, DataAnalysisDefine.GetPlatformIndexByQolvaIndex(mediation));
}
