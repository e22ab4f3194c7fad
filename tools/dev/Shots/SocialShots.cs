/*
 * Starts a game and then mostly calls the social, login or share code directly, without going
 * through the game's own buttons. The Facebook panels rest on two helpers: TryToLogIn answers the
 * login dialog with a chosen button, and StartLoggedIn brings the player in so that other panels
 * can follow. Both register the Facebook screens first, which a shot must do itself if it uses
 * neither helper and opens such a panel.
 */
using Norvex;

namespace Plumbrix.Dev;

/// <summary>The Facebook screens, the platform's splash and login, and what the social stand-ins draw.</summary>
internal static class SocialShots
{
    [Shot]
    public static void FacebookDialog(Driver run)
    {
        run.StartPlaying();
        FacebookLoginMgr.S.LoginFaceBook();
    }

    [Shot]
    public static void FBLoginPanel(Driver run) => TryToLogIn(run, "BtnAccept");

    [Shot]
    public static void FBLoginPanelFailed(Driver run) => TryToLogIn(run, "BtnCancel");

    [Shot]
    public static void FBLogoutPanel(Driver run)
    {
        StartLoggedIn(run);
        FBHelper.S.Logout();
    }

    [Shot]
    public static void FBPlayerInfoPanel(Driver run)
    {
        StartLoggedIn(run);
        // The score is sent before the panel opens, with 0.2 seconds to arrive, so that the panel
        // can show it.
        FacebookSocialAdapter.S.RefreshRankScore(30);
        run.Wait(0.2);
        // Inside this class the name in nameof means the shot method, so renaming the shot also
        // changes which panel is asked for. The rank and test panels below work the same way.
        run.Open(nameof(FBPlayerInfoPanel));
    }

    [Shot]
    public static void FBRankPanel(Driver run)
    {
        StartLoggedIn(run);
        run.Open(nameof(FBRankPanel));
    }

    [Shot]
    public static void FBRankPanelLoggedOut(Driver run)
    {
        run.StartPlaying();
        Driver.RegisterFacebookScreens();
        run.Open(nameof(FBRankPanel));
    }

    [Shot]
    public static void FBTestPanel(Driver run)
    {
        StartLoggedIn(run);
        run.Open(nameof(FBTestPanel));
        // The login was over before this panel opened, so its handler is called by hand to show
        // the result.
        run.Find<FBTestPanel>().OnLogin(true);
    }

    [Shot]
    public static void ShareSheet(Driver run)
    {
        run.StartPlaying();
        CreditMgr.S.DoShare();
    }

    [Shot]
    public static void ShareSheetPicture(Driver run)
    {
        run.StartPlaying();
        run.Lay(8, 200);
        run.Lay(6, 480);
        run.Wait(1);
        // Sharing starts from the capture's callback, once there is a path to share, so the Settle
        // time has to cover both the capture and the opening of the sheet.
        UIMgr.S.StartTask(CaptureHelper.CaptureScreenTexture(
            "board", 0, 130, 720, 400, (_, path) => SocialMgr.S.ShareImage("Look at my board!", path!), sendEnd: false));
    }

    [Shot]
    public static void StorePage(Driver run)
    {
        run.StartPlaying();
        SocialMgr.S.OpenMarketRatePage();
    }

    [Shot]
    public static void Leaderboards(Driver run)
    {
        run.StartPlaying();
        // Made by hand, so the shot does not depend on which adapter the game has chosen. The
        // scores go in after the start-up has had 0.1 seconds and before the leaderboards open, so
        // that there is something to list.
        var adapter = new IOSSocialAdapter();
        adapter.InitWithConfig(SDKConfig.S, null!);
        run.Wait(0.1);
        adapter.ReportScore("BestScore", 24108);
        adapter.ReportScore("HighestChapter", 9);
        adapter.ShowLeaderboardUI();
    }

    [Shot(Settle = 2)]
    public static void NotificationBanner(Driver run)
    {
        run.StartPlaying();
        run.Runtime.SetFocus(false);
        // The clock jumps to noon only after the focus is gone, so that a notification due by then
        // finds the game in the background.
        run.SetClock(WallClock.Today.AddHours(12));
    }

    [Shot(Settle = 0.7)]
    public static void PlatformSplash(Driver run)
    {
        run.StartPlaying();
        // The logo file has to exist before the platform login starts. PlatformLogin makes the
        // same call without the file and gets the login screen, with no splash asked for.
        File.WriteAllBytes(FilePath.persistentDataPath4Res + "platform_logo.png", Texture.White.EncodePng());
        PlatformLoginMgr.S.InitPlatformLogin(null);
    }

    [Shot]
    public static void PlatformLogin(Driver run)
    {
        run.StartPlaying();
        PlatformLoginMgr.S.InitPlatformLogin(null);
    }

    /// <summary>
    /// The button decides the outcome: BtnAccept leads to the logged-in panel and BtnCancel to the
    /// failed one.
    /// </summary>
    private static void TryToLogIn(Driver run, string button)
    {
        run.StartPlaying();
        Driver.RegisterFacebookScreens();
        FBHelper.S.Login();
        run.TapWhenReady("FacebookDialog/" + button);
    }

    private static void StartLoggedIn(Driver run)
    {
        run.StartPlaying();
        Driver.RegisterFacebookScreens();
        run.LogInToFacebook(toPublish: true);
    }
}
