/*
 * Checks the start of the game, from the logo through the launch steps to play, together with the
 * modules those steps bring up. Each test hands a lambda to Isolated.Game and does its work
 * through the run it gets back: time moves by Wait or Frame, input goes in as keys and taps, and
 * results are read from panels, texts, sounds and log. StartPlaying carries a run past the logo,
 * so what is done before it happens during launch.
 */
using System.Text.RegularExpressions;

namespace Plumbrix.Tests;

public class LaunchTests
{
    [Fact]
    public void TheLogoStaysASecondWhileTheStepsRunAndThenPlayBegins() => Isolated.Game(run =>
    {
        run.Wait(0.9);
        Assert.Equal(["LogoPanel"], run.Panels);
        string[] milestones =
        [
            "Init[ApplicationMgr]", "Init[GameMgr]", "ExecuteNode:InitEnvironmentNode", "ExecuteNode:LoadTableNode",
            "ExecuteNode:InitModuleNode", "Init ColorModule.", "ExecuteNode:LoginNode",
            "#BaseStartProcess: OnAllExecuteNodeEnd",
        ];
        // Keeps only the milestones out of the info log and compares in order, so other messages
        // may come between them, but a missing, repeated or swapped step fails.
        Assert.Equal(milestones, run.Infos.Where(milestones.Contains));

        run.StartPlaying();
        Assert.Equal(["GamingPanel", "MainPanel", "WorldUIPanel"], run.Panels.Take(3));
        Assert.Contains("music_main", run.Sounds);
        // The dot in Can.t accepts whichever apostrophe a message uses.
        Assert.DoesNotContain(run.Log, entry => Regex.IsMatch(entry.Message, "Not Find|Can.t find|Failed|already exists"));

        // A second login, as from a second press of the button, starts nothing again.
        run.ClearLog();
        GameplayMgr.S.LoginCallBack(null);
        run.Wait(1);
        Assert.False(run.Logged("InitEffectControl."));

        run.PressKey(Key.Escape);
        run.Wait(0.5);
        Assert.Contains(TDLanguageTable.Get("PressAgaintoQuit"), run.Texts);
    });

    [Fact]
    public void LeavingOrPressingKeysDuringTheLogoHarmsNothing() => Isolated.Game(run =>
    {
        for (int frame = 0; frame < 8; frame++)
        {
            run.Frame();
            run.Minimise();
            run.Restore();
        }

        Array.ForEach([Key.Escape, Key.F1, Key.F2, Key.F4, Key.F5], key => run.PressKey(key));
        Assert.DoesNotContain(run.Panels, panel => panel.StartsWith("Credit"));
        run.StartPlaying();
        // In a development build a shortcut raises maxLevel to 50, so 1 shows that the presses
        // during the logo were not acted on later.
        Assert.Equal(1, PlayerInfoMgr.data.maxLevel);
    });

    [Fact]
    public void TheKeyShortcutsExistOnlyInADevelopmentBuild() => Isolated.Game(run =>
    {
        run.StartPlaying();
        Array.ForEach([Key.F2, Key.F4, Key.F5], key => run.PressKey(key));
        run.Wait(1);
        bool[] acted =
        [
            PlayerInfoMgr.data.maxLevel == 50,
            UIMgr.S.FindPanel(CreditUI.CreditPopPrizePanel) is not null,
            UIMgr.S.FindPanel(CreditUI.CreditRankPanel) is not null,
        ];
        // Compares each flag with the build kind, so the test holds in both builds: all three
        // shortcuts act or none does.
        Assert.All(acted, shortcut => Assert.Equal(Application.IsDevelopmentBuild, shortcut));
    });

    [Fact]
    public void TheSplashScreenReportsOnceWhetherSkippedOrNot() => Isolated.Game(run =>
    {
        run.StartPlaying();
        int reports = 0;
        UIMgr.S.OpenTopPanel(UIID.SplashPanel, null, () => { reports++; });
        run.Wait(1.5);
        Assert.Equal("2", run.Find("SplashPanel.m_TxtClose").Get<Text>()!.Value);
        // The two waits add up to 3.2 seconds, by which time the screen has closed by itself and
        // reported.
        run.Wait(1.7);
        Assert.Equal(1, reports);
        Assert.DoesNotContain("SplashPanel", run.Panels);

        UIMgr.S.OpenTopPanel(UIID.SplashPanel, null, () => { reports++; });
        run.TapWhenReady("SplashPanel.m_BtnClose");
        Assert.Equal(2, reports);
        // Outlasts the countdown of the skipped screen, which would otherwise have time to report
        // a second time.
        run.Wait(4);
        Assert.Equal(2, reports);
    });

    [Fact]
    public void TheModulesServeColoursAndAnotherLanguage() => Isolated.Game(run =>
    {
        run.Wait(0.5);
        Assert.Equal(Color.Parse("#FF5C7A"), ColorModule.S.GetColor(0));
        Assert.Equal(Color.Parse("#8468F5"), ColorModule.S.GetColor(1.5f));
        Assert.Equal(Color.Parse("#FFC933"), ColorModule.S.GetStarColor(1));
        Assert.Equal((int)EngineUI.RatePanel, UIDataTable.PanelName2UIID("RatePanel"));

        int switches = 0;
        TableModule tables = GameMgr.S.GetCom<TableModule>()!;
        EventSystem.S.Register(EventID.OnLanguageTableSwitchFinish, (_, _) => switches++);
        tables.SwitchLanguage("xx");
        // Must be false straight after the call; otherwise the wait below would pass without any
        // loading having been seen.
        Assert.False(tables.isTableLoadFinish);
        run.WaitUntil(() => tables.isTableLoadFinish, 1);
        Assert.Equal(1, switches);
        Assert.True(run.Logged("language_xx"));
    });
}
