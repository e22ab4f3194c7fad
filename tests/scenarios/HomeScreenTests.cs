/*
 * Drives the home screen and the screens behind it by clicks, taps and keys in a running game.
 * Isolated.Game starts a game for a test and hands it a TestRun, which operates the screen and
 * reads captions. Results are compared on several sides: the screen, the game's own managers, the
 * stored settings and the local server. StartPlaying opens play, so server values and faults that
 * must count from the start are set before it. The sound test gives one folder to two games, so
 * that the second finds what the first stored.
 */
namespace Plumbrix.Tests;

/// <summary>The home screen, and the account page and settings behind it.</summary>
public class HomeScreenTests
{
    /// <summary>
    /// A node is named by its panel, a dot and the field; Find, Click and Caption take the same
    /// form.
    /// </summary>
    private const string HomeSwitch = "MainPanel.m_ToggleSound";
    private const string SettingsSwitch = "SettingPanel.m_ToggleButtonMusic";

    /// <summary>
    /// Looked up at each use, so a test reads the account of the game now running and not one from
    /// an earlier game.
    /// </summary>
    private static CreditLocalData Account => CreditLocalInfoMgr.data;

    [Fact]
    public void ItShowsTheAccountAndWhatIsDue() => Isolated.Game(run =>
    {
        run.StartPlaying();
        run.Wait(4);
        // The expected number comes from the server, so this also shows that game and server agree
        // on the balance.
        Assert.Equal($":{run.ServerBalance()}", run.Caption("MainPanel.m_TxtCoins"));
        Assert.Equal(Account.nickname, run.Caption("MainPanel.m_TxtUserName"));
        Assert.False(run.Has("SampleBannerAd"));

        // 10000 beans make a dollar, so 12345 beans are 1.2345, shown as $1.23. Both captions must
        // follow without an event from the test.
        Account.SetPtCount(12345);
        Assert.Equal((":12345", "$1.23"), (run.Caption("MainPanel.m_TxtCoins"), run.Caption("MainPanel.m_TxtCash")));
        // With no WeChat name the nickname is shown, its guest prefix turned into "User". With
        // both set the WeChat name wins, and its tag is shown as typed.
        foreach (var (nickname, wechatName, shown) in new[] { ("游客123", "", "User123"), ("Ann", "<b>Bo", "<b>Bo") })
        {
            (Account.nickname, Account.wxnickname) = (nickname, wechatName);
            // The names are set directly on the account, so the event is what tells the screen to
            // read them again.
            EventSystem.S.Send(CreditEventID.OnCreditUserInfoFetched);
            Assert.Equal(shown, run.Caption("MainPanel.m_TxtUserName"));
        }

        // Today's visit is a task, done before the screen opened.
        SceneObject taskDot = run.Find("BtnTask/RedDot").SceneObject;
        // Sent without an argument the event lights the dot; with false it puts it out.
        EventSystem.S.Send(CreditEventID.OnCreditTaskRedPoint);
        Assert.True(taskDot.ActiveSelf);
        EventSystem.S.Send(CreditEventID.OnCreditTaskRedPoint, false);
        Assert.False(taskDot.ActiveSelf);

        SceneObject signDot = run.Find("BtnSign/RedDot").SceneObject;
        // The dot goes out only after the server has taken the sign-in, hence the wait instead of
        // a check at once.
        CreditServerMgr.S.MissionSubmit(Account.signData.GetDueMissionId(), 0, 0, 1);
        run.WaitUntil(() => !signDot.ActiveSelf, 1);
    });

    [Fact]
    public void TheKeyValueServerDecidesOnTheJackpotButtonAndTheBanner() => Isolated.Game(run =>
    {
        // Set before the game starts, because the screen learns of it from a reply that comes
        // early and is not repeated.
        run.Server.SetValue("banner", "1");
        run.StartPlaying();
        run.WaitUntil(() => run.Has("SampleBannerAd"), 10);

        // Opened again, it hears no reply any more: they all came long ago.
        UIMgr.S.ClosePanelAsUIID(UIID.MainPanel);
        // The button must therefore come from what the earlier replies left behind.
        run.Open("MainPanel");
        Assert.Contains("Jackpot", run.Texts);
    });

    [Fact]
    public void WithoutTheKeyValueServerThereIsNoJackpotButton() => Isolated.Game(run =>
    {
        // In place before the start, so that even the first key-value request fails with status
        // 500.
        run.Server.Faults.FailWith(500, "/v1/kv/");
        run.StartPlaying();
        // Shows that the screen is up, so that the missing jackpot button below means something.
        Assert.Contains("Tasks", run.Texts);
        Assert.DoesNotContain("Jackpot", run.Texts);
    });

    [Fact]
    public void EachEntranceOpensItsScreenAndDropsNoBall() => Isolated.Game(run =>
    {
        run.StartPlaying();
        (string Button, string Screen)[] entrances =
        [
            ("m_BtnRule", "RulePanel"),
            ("m_BtnPlayerInfo", "MyInfoPanel"),
            ("m_BtnRank", "CreditRankPanel"),
            ("m_BtnDraw", "CreditWheelPanel"),
            ("m_BtnSign", "CreditSignPanel"),
            ("m_BtnTask", "CreditTaskPanel"),
            ("m_BtnAct", "CreditJackpotPanel"),
            ("m_BtnAct", "CreditJackpotPanel"),
        ];
        // The jackpot stands twice in the list, so that the event check after the loop can tell
        // one report from two.
        foreach (var (button, screen) in entrances)
        {
            run.Click("MainPanel." + button);
            Assert.Contains(screen, run.Panels);
            // Closing by id clears the way to the next home button without depending on how each
            // screen is closed by hand.
            UIMgr.S.ClosePanelAsUIID(UIDataTable.Get(screen)!.uiID);
        }

        // Two clicks on the jackpot button must leave one entrance event.
        Assert.Single(run.Events(), "activity_entrance_click");
        run.Click("MainPanel.m_BtnRule");
        Assert.Contains(run.Texts, text => text.StartsWith("Nothing is paid or sent in this build."));
        run.Click("RulePanel.m_BtnClose");
        // No click so far may have passed through a button to the board and dropped a ball.
        Assert.Empty(run.Balls);

        // Between the buttons, the strip lets a touch through to the board.
        run.Tap(Driver.FromTopLeft(156, 150));
        // One ball falls here, which also proves that the empty list above did not come from a
        // board that cannot drop any.
        Assert.Single(run.Balls);
    });

    [Fact]
    public void TheTwoSoundSwitchesAgreeAlsoAfterARestart()
    {
        // Outlives both games. With a folder for each, the second game would start from defaults
        // and prove nothing.
        using var data = new TempFolder();
        Isolated.Game(
            run =>
            {
                run.StartPlaying();
                // Sound is on at first: this click turns it off, the first one in the settings
                // turns it on, the second off again. Ending on off matters, since a restart that
                // fell back to the default would then fail.
                run.Click(HomeSwitch);
                Assert.Empty(run.Balls);
                OpenSettings(run);
                AssertSound(run, false);
                run.Click(SettingsSwitch);
                AssertSound(run, true);
                run.Click(SettingsSwitch);
                AssertSound(run, false);
            },
            data);
        Isolated.Game(
            run =>
            {
                run.StartPlaying();
                OpenSettings(run);
                AssertSound(run, false);
            },
            data);

        // Needs the settings open above the home screen, because it reads both switches. The
        // knob's side (right of centre for on), the audio manager and the saved player data must
        // all tell the same state.
        static void AssertSound(TestRun run, bool isOn)
        {
            bool[] switches =
            [
                run.Find(HomeSwitch).Get<Toggle>()!.IsOn, run.Find(SettingsSwitch).Get<Toggle>()!.IsOn,
                run.Find("ToggleButtonMusic/Bar").LocalPosition.X > 0,
                AudioMgr.S.isSoundEnable, AudioMgr.S.isMusicEnable, PlayerInfoMgr.data.musicState,
            ];
            Assert.All(switches, state => Assert.Equal(isOn, state));
        }
    }

    [Fact]
    public void TheAccountPageLeadsToTheSettingsAndGetsItsAdBack() => Isolated.Game(run =>
    {
        run.StartPlaying();
        run.WaitForAds();
        run.Click("MainPanel.m_BtnPlayerInfo");
        // The page is already open, so its texts must follow the change: 25000 beans at 10000 to
        // the credit are 2.50.
        Account.SetPtCount(25000);
        Assert.Equal(
            ["25000", "2.50", "$2.50"],
            new[] { "m_TxtCoins", "m_TxtCredits", "m_TxtCreditsBottom" }.Select(text => run.Caption("MyInfoPanel." + text)));
        Assert.True(run.Has("SampleMixAd"));
        run.Click("MyInfoPanel.m_BtnCopy");
        Assert.Equal(Account.inviteCode, run.Host.Clipboard);
        Assert.Contains(run.Host.Clipboard, run.Texts);

        run.Click("MyInfoPanel.m_BtnSetting");
        // The settings cover the account page, and the page's ad must go with it.
        Assert.False(run.Has("SampleMixAd"));
        Assert.Contains(Application.Version, run.Texts);
        Array.ForEach(["m_BtnQA", "m_BtnUA", "m_BtnPA"], link => run.Click("SettingPanel." + link));
        // Only the last part of each link is compared, in the order of the clicks, so the address
        // before it does not matter.
        Assert.Equal(["faq", "user-agreement", "privacy"], run.Host.OpenedLinks.Select(link => $"{link}".Split('/')[^1]));
        run.Click("SettingPanel.m_ToggleButtonVibrate");
        // The fallback is 1, so a setting that was never written would fail here instead of
        // passing as off.
        Assert.Equal((false, 0), (PlayerInfoMgr.data.VibrateState, StoredSettings.GetInt("BuzzState", 1)));

        int returns = 0;
        // Registered before Escape is pressed, so that the way back is counted, once and not
        // twice.
        EventSystem.S.Register(CreditEventID.OnCreditSettingBack, (_, _) => returns++);
        run.PressKey(Key.Escape);
        run.WaitUntil(() => run.Has("SampleMixAd"), 5);
        Assert.Equal(1, returns);
        run.PressKey(Key.Escape);
        // Gives the page and its ad time to go before the check.
        run.Frame(2);
        Assert.False(run.Has("MyInfoPanel") || run.Has("SampleMixAd"));
    });

    [Fact]
    public void TheAccountPagesAdMakesWayForEachScreenThatItOpens() => Isolated.Game(run =>
    {
        run.StartPlaying();
        run.WaitForAds();
        run.Click("MainPanel.m_BtnPlayerInfo");
        (string Button, string Screen)[] entrances =
        [
            ("m_BtnWithdraw", "CreditWithdrawPanel"),
            ("m_BtnWithdraw1", "CreditWithdrawPanel"),
            ("m_BtnShare", "CreditInvitationPanel"),
            ("m_BtnGetInvite", "CreditGetInvitationPanel"),
        ];
        // Each pass ends on the account page with the ad back. The next pass needs both: the
        // button to click, and an ad that can disappear.
        foreach (var (button, screen) in entrances)
        {
            run.Click("MyInfoPanel." + button);
            Assert.Equal((true, false), (run.Has(screen), run.Has("SampleMixAd")));
            run.PressKey(Key.Escape);
            run.WaitUntil(() => !run.Has(screen) && run.Has("SampleMixAd"), 5);
        }

        // A tap on the ad takes it away.
        run.TapMixAd();
        Assert.False(run.Has("SampleMixAd"));
        run.Click("MyInfoPanel.m_BtnSetting");
        run.Click("SettingPanel.m_BtnLogout");
        Assert.Contains("CreditLogoutPanel", run.Panels);
    });

    /// <summary>
    /// Start from the home screen: the settings are reached only through the account page, which
    /// stays open below them.
    /// </summary>
    private static void OpenSettings(TestRun run)
    {
        run.Click("MainPanel.m_BtnPlayerInfo");
        run.Click("MyInfoPanel.m_BtnSetting");
    }
}
