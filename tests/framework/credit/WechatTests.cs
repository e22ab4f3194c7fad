/*
 * Checks the WeChat sign-in calls of CreditWechatInfo against a small recording server. Code,
 * token and user details are fetched in a chain of callbacks, and the name and picture end up in
 * the account data. Answer picks the reply from words in the request, so a test chooses a failure
 * by passing "expired", "down" or "babble" as an argument.
 */
namespace Plumbrix.Tests;

public class WechatTests
{
    [Fact]
    public void ACodeBecomesATokenAndThenTheAccountsNameAndPicture()
    {
        using var server = new RecordingServer(Answer);
        WithAccount(server.Url, run =>
        {
            CreditWechatInfo.RequestAccessToken(
                "a&b c", "app", "hush=1", token => CreditWechatInfo.GetUserInfo(token.access_token!, token.openid!));
            // The frames have to cover two round trips, since the user request is sent from the
            // token's callback.
            run.Frame(3);
            Assert.Equal(("小明", "https://pictures.example/1"), Profile);
            Assert.Contains("nickname = 小明:::小明", run.Infos);

            // Called without arguments, GetUserInfo reads the file at userInfoPath. It is null
            // here because fetching the details filled the account but wrote no such file.
            Assert.Null(CreditWechatInfo.GetUserInfo());
            File.WriteAllText(CreditWechatInfo.userInfoPath, """{ "nickname": "Kept", "privilege": ["a"] }""");
            Assert.Equal("Kept", CreditWechatInfo.GetUserInfo()!.nickname);
        });

        // The awkward characters must arrive escaped, including the + in the token that the server
        // itself handed out.
        Assert.Equal(
            [
                "GET /sns/oauth2/access_token?appid=app&secret=hush%3d1&code=a%26b+c&grant_type=authorization_code application/json",
                "GET /sns/userinfo?access_token=t%2b1&openid=o1 application/json",
            ],
            server.Heard);
    }

    [Fact]
    public void FailuresAreLoggedWithoutSecretsAndLeaveTheAccountAlone()
    {
        using var server = new RecordingServer(Answer);
        WithAccount(server.Url, run =>
        {
            (CreditLocalInfoMgr.data.wxnickname, CreditLocalInfoMgr.data.headImgurl) = ("Ada", "old");
            // Clearing the log leaves out messages from starting the rig, so the errors counted
            // below belong to these calls.
            run.ClearLog();
            List<string> answers = [];
            foreach (string trouble in new[] { "expired", "down", "babble" })
            {
                CreditWechatInfo.RequestAccessToken(trouble, "app", "hush", _ => answers.Add("token"));
                // The trouble word goes in as the openid, and the secret word as the token, so the
                // log check covers both arguments.
                CreditWechatInfo.GetUserInfo("hush", trouble);
            }

            CreditWechatInfo.RefreshAccessToken("app", "expired", answers.Add);
            run.Frame(2);
            Assert.Equal(("Ada", "old"), Profile);
            // The one answer is the raw reply to the refresh call, error code included; the token
            // callback did not run for any failure.
            Assert.Contains("42001", Assert.Single(answers));
            // Three troubles with two requests each give six errors, so the refresh call adds none
            // of its own.
            Assert.Equal(6, run.Errors.Count);
            Assert.Contains("WeChat answered with error 42001: expired", run.Errors);
            Assert.Contains("503 >>> HTTP status 503", run.Errors);
            // The unreadable reply contains "hush" as well, so quoting its body in an error would
            // fail here.
            Assert.False(run.Logged("hush"));
        });

        Assert.Equal(
            "GET /sns/oauth2/refresh_token?appid=app&grant_type=refresh_token&refresh_token=expired application/json",
            server.Heard[^1]);
    }

    private static (string?, string?) Profile => (CreditLocalInfoMgr.data.wxnickname, CreditLocalInfoMgr.data.headImgurl);

    private static void WithAccount(string url, Action<TestRun> body) =>
        CreditRig.Play(rig => body(rig.Run), settings: $$"""{ "CreditHttpConfig": { "m_WXApiUrl": "{{url}}" } }""");

    /// <summary>
    /// The failure words are tested before "oauth2", because the failing token requests contain
    /// that as well and would otherwise get a good token.
    /// </summary>
    private static (int, byte[]) Answer(string target) =>
        target.Contains("down") ? (503, [])
        : target.Contains("expired") ? (200, """{ "errcode": 42001, "errmsg": "expired" }"""u8.ToArray())
        : target.Contains("babble") ? (200, "not json: hush"u8.ToArray())
        : target.Contains("oauth2") ? (200, """{ "access_token": "t+1", "expires_in": 7200, "openid": "o1" }"""u8.ToArray())
        : (200, """{ "nickname": "小明", "sex": 1, "headimgurl": "https://pictures.example/1" }"""u8.ToArray());
}
