using Plumbrix.Game;

namespace Plumbrix.Tests;

public class FacebookAccountTests
{
    private const string LoginButton = "CreditLoginPanel.m_BtnLogin";

    private static CreditLocalData Account => CreditLocalInfoMgr.data;

    [Fact]
    public void ALoginEndsInAServerAccountAndOutlastsTheRunWithoutLeavingItsToken()
    {
        using var data = new TempFolder();
        string token = "";
        Isolated.Game(
            run =>
            {
                run.ReachLogin();
                run.TapWhenReady(LoginButton);
                run.WaitUntil(() => run.Has("FacebookDialog"));
                run.PressKey(Key.Escape);
                run.WaitUntil(() => run.Texts.Contains("You have cancelled your login"));
                Assert.Equal(0, StoredSettings.GetInt(FacebookLoginMgr.IsFaceBookLoginStr, -1));

                run.TapWhenReady(LoginButton);
                run.TapWhenReady("FacebookDialog/BtnAccept");
                run.WaitForBallInHand();
                run.WaitUntil(() => run.Texts.Contains("Sam Sample"));
                Assert.Equal(CreditRig.GIFT, run.Server.GetBalance(Account.userId!));
                Assert.Equal(1, StoredSettings.GetInt(FacebookLoginMgr.IsFaceBookLoginStr, -1));

                token = FacebookSdk.Current.AccessToken!.TokenString;
                Assert.False(run.Logged(token));
            },
            data);
        Assert.DoesNotContain(
            Directory.EnumerateFiles(data.Path, "*", SearchOption.AllDirectories),
            file => File.ReadAllText(file).Contains(token));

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

        Assert.Single(run.Asked("facebook", "op"), "login");
    });

    [Fact]
    public void AGuestWhoLogsInLaterKeepsTheAccount() => Isolated.Game(run =>
    {
        run.StartPlaying();
        string? guest = Account.userId;
        FacebookLoginMgr.S.LoginFaceBook();
        run.TapWhenReady("FacebookDialog/BtnAccept");
        run.WaitUntil(() => !string.IsNullOrEmpty(Account.fb_openid));

        Assert.Equal((guest, "Sam Sample"), (Account.userId, Account.fb_name));
        Assert.False(StoredSettings.HasKey(FacebookLoginMgr.IsFaceBookLoginStr));
    });
}
