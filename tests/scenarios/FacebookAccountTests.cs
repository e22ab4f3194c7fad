/*
 * Follows a Facebook login by three routes: from the login panel through the dialog, from the
 * panel with a login already present, and later by a guest who is already playing. The stand-alone
 * dialog is answered by key or button, and the result is read from the account, the stored
 * settings and the server. The first test also searches the log and the data folder for secrets
 * and restarts on that folder to see that the login lasts.
 */
using Plumbrix.Game;

namespace Plumbrix.Tests;

public class FacebookAccountTests
{
    private const string LoginButton = "CreditLoginPanel.m_BtnLogin";

    private static CreditLocalData Account => CreditLocalInfoMgr.data;

    [Fact]
    public void ALoginEndsInAServerAccountAndOutlastsTheRunWithoutLeavingASecret()
    {
        using var data = new TempFolder();
        // The configured secrets all begin with "hush", so one search finds any of them.
        const string Settings = """
            {
                "AppConfig": { "m_AppMode": "DebugMode", "m_LogLevel": "Max", "m_TriskAppKey": "hush-1" },
                "CreditHttpConfig": { "m_SignKey": "hush-2" },
                "SaveConfig": { "m_KeyText": "hush-3-hush", "m_IVText": "hush-4-hush" },
                "SDKConfig": { "dataAnalysisConfig": { "appsflyerConfig": { "appKey": "hush-5" } } }
            }
            """;
        string token = "";
        Isolated.Game(
            run =>
            {
                run.ReachLogin();
                run.TapWhenReady(LoginButton);
                run.WaitUntil(() => run.Has("FacebookDialog"));
                run.PressKey(Key.Escape);
                run.WaitUntil(() => run.Texts.Contains("You have cancelled your login"));
                // The default of -1 tells a stored 0, left by the cancelled login, from a value
                // that was not stored at all.
                Assert.Equal(0, StoredSettings.GetInt(FacebookLoginMgr.IsFaceBookLoginStr, -1));

                run.TapWhenReady(LoginButton);
                run.TapWhenReady("FacebookDialog/BtnAccept");
                run.WaitForBallInHand();
                run.WaitUntil(() => run.Texts.Contains("Sam Sample"));
                Assert.Equal(CreditRig.GIFT, run.Server.GetBalance(Account.userId!));
                Assert.Equal(1, StoredSettings.GetInt(FacebookLoginMgr.IsFaceBookLoginStr, -1));

                token = FacebookSdk.Current.AccessToken!.TokenString;
                // The request that carries the token is made to fail, so that error logging gets
                // its chance to give the token away before the log is searched.
                run.Server.Faults.HangUp();
                CreditServerMgr.S.BindUserFacebook(Account.fb_openid!, token);
                run.Frame(2);
                Assert.False(run.Logged(token) || run.Logged("hush"));
            },
            data,
            Settings);
        // The settings file is left out because the test itself wrote the secrets into it.
        Assert.DoesNotContain(
            Directory.EnumerateFiles(data.Path, "*", SearchOption.AllDirectories).Except([data["settings.json"]]),
            file => File.ReadAllText(file) is var text && (text.Contains(token) || text.Contains("hush")));

        // Nothing logs in here: the state and the same token must come out of the data folder.
        Isolated.Game(
            run =>
            {
                run.StartPlaying();
                Assert.True(FacebookSocialAdapter.S.isLoggedIn);
                Assert.Equal(token, FacebookSdk.Current.AccessToken!.TokenString);
            },
            data);
    }

    [Fact]
    public void ALoginThatIsAlreadyThereGoesStraightOn() => Isolated.Game(run =>
    {
        run.ReachLogin();
        run.LogInToFacebook();
        run.TapWhenReady(LoginButton);
        run.WaitUntil(() => Account.fb_openid == FacebookSocialAdapter.S.selfUserID);

        // Exactly one request of this kind, a login, may be sent when the tap finds the login
        // already there.
        Assert.Single(run.Asked("facebook", "op"), "login");
    });

    [Fact]
    public void AGuestWhoLogsInLaterKeepsTheAccount() => Isolated.Game(run =>
    {
        run.StartPlaying();
        // Kept from before the login, since the check is that Facebook is added to this account
        // and no new one takes its place.
        string? guest = Account.userId;
        FacebookLoginMgr.S.LoginFaceBook();
        run.TapWhenReady("FacebookDialog/BtnAccept");
        run.WaitUntil(() => !string.IsNullOrEmpty(Account.fb_openid));

        Assert.Equal((guest, "Sam Sample"), (Account.userId, Account.fb_name));
        // Logging in through the manager leaves this key unset, unlike the login panel in the
        // first test, which stores 0 or 1.
        Assert.False(StoredSettings.HasKey(FacebookLoginMgr.IsFaceBookLoginStr));
    });
}
