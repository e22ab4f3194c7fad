/*
 * Brings up the game's own screens over a board in play. Most shots go through Show, which has
 * PlayForAWhile fill the board, wait for the ads and set a fixed point count, and only then opens
 * the panel by name. The level-pass, revive and failure screens are reached by what happens in the
 * game instead.
 */
using Norvex;
using Plumbrix.Game;

namespace Plumbrix.Dev;

internal static class GameScreenShots
{
    [Shot]
    public static void MainPanel(Driver run) => PlayForAWhile(run);

    [Shot(Settle = 0.8)]
    public static void LevelPassPanel(Driver run)
    {
        PlayForAWhile(run);
        // No panel is opened by name here: the added experience is what leads the game to the
        // level-pass screen.
        PlayerInfoMgr.data.gamingData.AddExp(Define.LEVEL_EXP);
    }

    [Shot(Settle = 2.5)]
    public static void RevivePanel(Driver run)
    {
        run.StartPlaying();
        run.ReachTopWall();
    }

    [Shot]
    public static void LevelFailedPanel(Driver run)
    {
        PlayForAWhile(run);
        run.Open("RevivePanel");
        // The failure screen follows from refusing the revive offer, so that panel has to be
        // opened first.
        run.TapWhenReady("RevivePanel.m_BtnNo");
    }

    [Shot]
    public static void RulePanel(Driver run) => Show(run, "RulePanel");

    [Shot]
    public static void MyInfoPanel(Driver run) => Show(run, "MyInfoPanel");

    [Shot]
    public static void SettingPanel(Driver run)
    {
        Show(run, "MyInfoPanel");
        run.TapWhenReady("MyInfoPanel.m_BtnSetting");
        run.TapWhenReady("SettingPanel.m_ToggleButtonVibrate");
    }

    [Shot]
    public static void OfflinePanel(Driver run) => Show(run, "OfflinePanel", "1500");

    [Shot(Settle = 0.8)]
    public static void StarRewardsPanel(Driver run) => Show(run, "StarRewardsPanel");

    [Shot]
    public static void RatePanel(Driver run) => Show(run, "RatePanel");

    [Shot]
    public static void PostPanel(Driver run)
    {
        // Stored before Show starts the game, so the announcement is there whenever the game first
        // asks for it. In this raw string each \n stays two characters, and becomes a line break
        // only when the JSON is read.
        run.App.Server.SetValue("announcement", """
            {
              "post_id": "7",
              "post_content": "A new jackpot round has begun!\n\nCome back every day for fresh draws and gifts."
            }
            """);
        Show(run, "PostPanel");
    }

    [Shot]
    public static void PrivacyPanel(Driver run)
    {
        PlayForAWhile(run);

        // The game itself never registers this screen.
        UIDataTable.AddPanelData(UIID.PrivacyPanel, null, "GamePanel/PrivacyPanel/PrivacyPanel");
        run.Open("PrivacyPanel");
    }

    private static void Show(Driver run, string screen, params object[] args)
    {
        PlayForAWhile(run);
        run.Open(screen, args);
    }

    private static void PlayForAWhile(Driver run)
    {
        BoardShots.FillBoard(run);
        run.WaitForAds();
        // Set last, so that points earned while the board was filled do not show in the picture.
        CreditLocalInfoMgr.data.SetPtCount(12345);
    }
}
