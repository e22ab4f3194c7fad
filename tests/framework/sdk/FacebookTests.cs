using Plumbrix.Services;

namespace Plumbrix.Tests;

public class FacebookTests
{
    private const string Sam = "100000000000001";

    private static FacebookSocialAdapter Facebook => FacebookSocialAdapter.S;

    private static StandInScript Script => Runtime.Current.Get<FacebookStandIn>().Script;

    [Fact]
    public void OnePromptRunsAtATimeAndOnlyAGrantCounts() => SocialRig.Run(run =>
    {
        Facebook.RefreshFriends();
        Facebook.PostScore(5);
        Facebook.PromptForLogin();
        // The second prompt comes while the first dialog is still open and is dropped: the one tap
        // below yields a single login event.
        Facebook.PromptForLogin();
        run.TapWhenReady("FacebookDialog/BtnError");
        Assert.Equal(["OnFBLoginEvent False"], run.TakeSdkEvents());
        Assert.Equal(["The sample Facebook service reported an error.", "#Facebook Not Logged In"], run.Errors);

        run.LogInToFacebook();
        Assert.Equal(["OnFBLoginEvent True", $"OnFBRefreshPlayerInfoEvent {Sam} True"], run.TakeSdkEvents());
        Assert.Equal("SamSample", Facebook.selfUserInfo!.userName);

        Facebook.PromptForPublishLogin();
        run.TapWhenReady("FacebookDialog/BtnCancel");
        Assert.Equal(["OnFBLoginEvent False"], run.TakeSdkEvents());
        // Cancelling the publish prompt reports False for that prompt but leaves the earlier login
        // in place.
        Assert.Equal((true, false), (Facebook.isLoggedIn, Facebook.isPublishLoggedIn));

        run.LogInToFacebook(toPublish: true);
        EventSystem.S.Send(EngineEventID.OnApplicationPauseChange, false);
        Assert.Equal((true, false, true), (Facebook.isLoggedIn, Facebook.isPublishLoggedIn, Facebook.havePublishActions));
        Assert.Equal(2, run.Asked("facebook", "op").Count(op => op == "activate"));
    });

    [Fact]
    public void NothingIsAskedOfAnSdkThatFailedToStart() => SocialRig.Run(
        run =>
        {
            bool? shared = null;
            Facebook.PromptForLogin();
            Facebook.RequestFriends("Play with me", result => shared = result);

            // Assert.False also rejects null, so this proves that the callback was invoked with
            // false rather than left waiting.
            Assert.False(shared);
            Assert.Empty(run.TakeSdkEvents());
            Assert.Empty(run.Journal("facebook"));
            Assert.Equal(["FaceBook SDK Init Failed"], run.Errors);
        },
        settings: """{ "services": { "facebook-events": { "outcome": "fail" } } }""");

    [Fact]
    public void FriendsAndScoresAreKeptUntilStaleOrLoggedOut() => SocialRig.Run(run =>
    {
        run.LogInToFacebook();
        run.TakeSdkEvents();
        Facebook.RefreshFriends();
        Facebook.RefreshRankScore(3);
        // Asks again while the first answer is still outstanding; the two calls together give one
        // rank event below.
        Facebook.RefreshRankScore(30);
        Facebook.RefreshSelfScore();
        Assert.Equal(
            ["OnFBRefreshFriendEvent True", "OnFBRefreshRankScoreEvent True", "OnFBRefreshSelfScoreEvent True"],
            run.TakeSdkEvents());
        Assert.Equal(
            ["1 Ann Lee 41280", "2 Milo Finch 35904", "3 Priya Rowan 24108", "4 Sam Sample 16620"],
            Facebook.allGamerUserInfoList.Select(user => $"{user.rank} {user.userName} {user.gameSocre}"));
        Assert.Contains(Facebook.allUserInfoList, user => user is { userName: "CleoVale", gameSocre: -1 });
        // The search is strictly above the given score: 16620 finds rank 3 with 24108, 35904 finds
        // rank 1 with 41280, and the top score itself finds nobody, hence null.
        Assert.Equal(
            [3, 1, null],
            new[] { 16620, 35904, 41280 }.Select(Facebook.fbUserInfoMgr.GetNextUserInfoBeyondScore)
                .Select(user => user?.rank));

        // Rank data is still fresh after 299 and stale after 301, while the friend list outlives
        // that limit.
        run.Step(299);
        Assert.False(Facebook.isRankDataNeedRefresh);
        run.Step(2);
        Assert.Equal((true, false), (Facebook.isRankDataNeedRefresh, Facebook.isFriendsDataNeedRefresh));

        Facebook.RefreshRankScore(30);
        // No frame runs between the request and the logout, so the answer is still outstanding. It
        // must end as False and must not refill the cleared lists.
        Facebook.LogOutSocialPlatform();
        Assert.Equal(["OnFBLogoutEvent", "OnFBRefreshRankScoreEvent False"], run.TakeSdkEvents());
        Assert.Empty(Facebook.allUserInfoList.Concat(Facebook.allGamerUserInfoList));
        Assert.False(Facebook.isRankDataNeedRefresh);
        run.LogInToFacebook();
        Assert.True(Facebook.isFriendsDataNeedRefresh);
    });

    [Fact]
    public void OddAnswersAreReadAsFarAsTheyMakeSense() => SocialRig.Run(run =>
    {
        run.LogInToFacebook();
        // None of these texts holds a list of scores, so reading them must not mark the rank data
        // as fresh.
        Array.ForEach(["{}", "<html>", """{"data":7}"""], text => Facebook.ReadScores(new FacebookResult(Text: text)));
        Assert.True(Facebook.isRankDataNeedRefresh);

        Facebook.ReadFriends(
            new FacebookResult(Text: """{"data":[{"id":"7","last_name":"Lee"},{"first_name":"Nobody"},3]}"""));
        Facebook.ReadScores(new FacebookResult(Text: """{"data":[{"score":"12","user":{"id":8}},{"score":5},null]}"""));
        // Sam is present from the login. Entry 7 has just a last name, which serves alone; 8
        // arrives through the scores, with a numeric id, a quoted score and an empty name. Entries
        // without an id or user, and the bare 3 and null, are skipped.
        Assert.Equal(
            [$"{Sam} SamSample -1", "7 Lee -1", "8  12"],
            Facebook.allUserInfoList.Select(user => $"{user.userID} {user.userName} {user.gameSocre}"));
    });

    [Fact]
    public void AScoreIsPostedWithPermissionUnlessItIsLower() => SocialRig.Run(run =>
    {
        string Post(int score)
        {
            run.TakeSdkEvents();
            Facebook.PostScore(score);
            return string.Concat(run.TakeSdkEvents());
        }

        run.LogInToFacebook();
        Facebook.RefreshRankScore(30);
        Assert.Equal("OnFBPostScoreEvent False", Post(40000));
        // The post without permission still raises the local score: 40000 lies between 41280 and
        // 35904, which gives rank 2.
        Assert.Equal(2, Facebook.selfUserInfo!.rank);

        run.LogInToFacebook(toPublish: true);
        // The tuple runs left to right. 39999 is below the 40000 already held, so it is dropped
        // without an event; an equal score is sent, which leaves one form in the journal.
        Assert.Equal(("", "OnFBPostScoreEvent True"), (Post(39999), Post(40000)));
        Assert.Equal(["""{"score":"40000"}"""], run.Asked("facebook", "form"));

        Script.Outcome = Outcome.Fail;
        Assert.Equal("OnFBPostScoreEvent False", Post(50000));
        Assert.StartsWith("The Post Score Error", Assert.Single(run.Errors));
    });

    [Fact]
    public void ThePhotoAndTheDialogsReportTheirErrors() => SocialRig.Run(run =>
    {
        run.LogInToFacebook();
        run.TakeSdkEvents();
        List<bool> answers = [];
        Facebook.RetrieveProfilePhoto();
        Assert.StartsWith("OnFBRetrievePhoto True ", Assert.Single(run.TakeSdkEvents()));
        Facebook.ShareLink("https://example.test", "Title", "Words", "", answers.Add);
        run.TapWhenReady("ShareSheet/BtnSend");

        // A garbled picture is logged as Null, whereas the failed request further down is logged
        // as Error; both raise the same False event.
        run.Server.Faults.Babble("/picture");
        Facebook.RetrieveProfilePhoto();
        Assert.Equal(["OnFBRetrievePhoto False"], run.TakeSdkEvents());

        Script.Outcome = Outcome.Fail;
        Facebook.RetrieveProfilePhoto();
        Facebook.FeedShare("", "https://example.test", "Name", "Caption", "Words", "", "", answers.Add);
        Facebook.RequestFriends("Play", "Title", "data", answers.Add);
        Assert.Equal(["OnFBRetrievePhoto False"], run.TakeSdkEvents());
        Assert.Equal([true, false, false], answers);
        Assert.Equal(
            [
                "Retrieve Profile Photo Null", "Retrieve Profile Photo Error",
                "FeedShare Context 2 FB Error:", "RequestFriends2 FB Error:",
            ],
            run.Errors.Select(error => error.Split("The sample")[0]));
    });
}
