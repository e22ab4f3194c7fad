/*
 * Tests the invitation, friend's code and ranking screens against the local server. PlayWithAds or
 * Isolated.Game starts the game, and the steps that open a screen, tap or read a text are shared
 * helpers. A second player is acted out by plain signed requests, so that the server itself counts
 * the invitation. The ranking is read first from the server's own list and then from made-up
 * replies, and Place turns a row into one line of text for comparison.
 */
using System.Text.Json.Nodes;
using Plumbrix.Game;
using static Plumbrix.Tests.RewardSteps;

namespace Plumbrix.Tests;

/// <summary>The screens that show other players.</summary>
public class InvitationAndRankingTests
{
    private const string CodeField = "CreditGetInvitationPanel.m_InputCode";
    private const string Confirm = "CreditGetInvitationPanel.m_BtnConfirm";
    private const string OwnPlace = "CreditRankPanel.m_TxtSelf";
    /// <summary>
    /// Part of the request's address; it picks the requests to answer falsely and those to count.
    /// </summary>
    private const string Ranking = "user_ranking";

    [Fact]
    public void AFriendsCodePaysOnceItIsRight() => PlayWithAds(run =>
    {
        run.EnterFromMyInfo("m_BtnGetInvite");
        // Confirming an empty field just closes the panel; the count below shows that the server
        // is not asked.
        run.Tap(Confirm);
        run.AssertCloses("CreditGetInvitationPanel");
        Assert.Equal(0, run.CountRequests("bind_invitation_code"));

        run.EnterFromMyInfo("m_BtnGetInvite");
        run.TypeInto(CodeField, "PLUM");
        run.Tap(Confirm);
        // The wrong code brings up a notice, and the balance stays at the opening gift.
        run.TapWhenReady("CreditCommonPopPanel.m_BtnBack");
        Assert.Equal(CreditRig.GIFT, run.Beans());

        // The panel has stayed open after the refusal, so the second try goes into the same field.
        run.TypeInto(CodeField, "2024");
        run.Tap(Confirm);
        run.AssertToast("成功受邀,奖励2000金豆");
        run.AssertCloses("CreditGetInvitationPanel");
        Assert.Equal(CreditRig.GIFT + 2000, run.Beans());
        // With the panel closed, the account page below gets its ad back.
        run.WaitUntil(() => run.Has("SampleMixAd"));
    });

    [Fact]
    public void TheInvitationShowsWhoCameAndHandsOutTheCode() => Isolated.Game(run =>
    {
        run.StartPlaying();
        string code = CreditLocalInfoMgr.data.inviteCode!;
        // Must come before the screen is opened, so that the figures it shows already count the
        // friend.
        FriendTypes(run, code);
        run.EnterFromMyInfo("m_BtnShare");
        Assert.Equal($"我的邀请码:{code}", run.TextOf("CreditInvitationPanel.m_TxtCode"));
        Assert.Equal("1<size=24>人</size>", run.TextOf("CreditInvitationPanel.m_TxtStatus"));
        // One friend is worth 1000 beans to the inviter. TextOf keeps the size tags, so they are
        // part of the expected text.
        Assert.Equal("1000<size=24>金豆</size>", run.TextOf("CreditInvitationPanel.m_TxtReward"));

        run.Tap("CreditInvitationPanel.m_BtnCopyCode");
        Assert.Equal(code, run.Host.Clipboard);
        run.Tap("CreditInvitationPanel.m_BtnCopyLink");
        Assert.Equal(run.Server.Address + "/pages/share", run.Host.Clipboard);

        run.Tap("CreditInvitationPanel.m_BtnShare");
        run.TapWhenReady("ShareSheet/BtnCopy");
        // The shared message must hold the code and end in the link, while the two copy buttons
        // give just one of them each.
        Assert.Contains(code, run.Host.Clipboard);
        Assert.EndsWith(run.Server.Address + "/pages/share", run.Host.Clipboard);
    });

    [Fact]
    public void TheRankingListsTheServersBestWithThePlayerAmongThem() => Isolated.Game(run =>
    {
        run.StartPlaying();
        // Lies between the first place's 486200 and the fourth's 243900, and makes the player
        // third.
        run.SetBalance(300000);
        run.Enter("m_BtnRank");
        Assert.Equal("我的排名:3", run.TextOf(OwnPlace));
        Assert.Equal("300000", run.TextOf("CreditRankPanel.m_TxtCoin"));
        Assert.Equal("rank1 Plum Queen 486200", Place(run, 1));
        Assert.Equal($"rank3 {CreditLocalInfoMgr.data.nickname} 300000", Place(run, 3));
        // The first three places have icons of their own; from the fourth on, a common frame is
        // used and the number is written out.
        Assert.Equal("RankPanel_kuang 4 Bouncy Bea 243900", Place(run, 4));

        // A drag on the list must not reach the board below.
        run.Drag(Driver.FromTopLeft(360, 900), Driver.FromTopLeft(360, 500));
        run.Wheel(Screen.Size / 2, -100);
        run.Wait(1);
        // The list goes on to place 50 even with too few players, and fills up with a placeholder
        // name and 0 beans.
        Assert.Equal("RankPanel_kuang 50 虚位以待 0", Place(run, 50));
        Assert.Empty(run.Balls);
    });

    [Fact]
    public void TheRankingTrustsNeitherTheOrderNorTheNamesAndIsEmptyAfterABadReply() => Isolated.Game(run =>
    {
        run.StartPlaying();
        // The reply is out of order (900, 10000, 7), has a guest prefix, a long name with a tag,
        // and an entry without a name.
        run.Server.Faults.Answer(
            """
            { "code": 0, "data": [
              { "id": "a", "name": "游客42", "coin": 900 },
              { "id": "b", "name": "<size=99>A very long name indeed</size>", "coin": 10000 },
              { "coin": 7 } ] }
            """,
            Ranking);
        run.Enter("m_BtnRank");
        // 10000 beans come first despite standing second in the reply, and the name is cut with an
        // ellipsis.
        Assert.Matches("^rank1 <size=99>A .*… 10000$", Place(run, 1));
        // The missing name stays blank, which leaves two spaces before the 7.
        Assert.Equal(["rank2 用户42 900", "rank3  7"], [Place(run, 2), Place(run, 3)]);
        // With rich text off, a tag in a player's name shows as letters and cannot change the size
        // of the row.
        Assert.False(run.Find("CreditRankItemBase.m_TxtName").Get<Text>()!.RichText);
        run.PressBack("CreditRankPanel");

        // The first reply carries an entry along with an error code, so the entry must be ignored;
        // the second reports success but has no list.
        string[] badReplies = ["""{ "code": -4, "data": [{ "name": "x" }] }""", """{ "code": 0 }"""];
        foreach (string reply in badReplies)
        {
            run.Server.Faults.Answer(reply, Ranking);
            run.Enter("m_BtnRank");
            Assert.Equal(("rank1 虚位以待 0", "我的排名:未上榜"), (Place(run, 1), run.TextOf(OwnPlace)));
            run.PressBack("CreditRankPanel");
        }

        // A reply that comes after the screen has gone must not throw.
        run.Server.Faults.Clear();
        UIMgr.S.OpenPanel(CreditUI.CreditRankPanel);
        // Three visits have asked already, so the fourth request belongs to this one.
        run.WaitUntil(() => run.CountRequests(Ranking) == 4);
        // Makes sure that the reply is still on its way when the panel is closed.
        Assert.False(run.Requests[^1].IsDone);
        UIMgr.S.ClosePanelAsUIID(CreditUI.CreditRankPanel);
        run.Frame(3);
    });

    // A friend on a phone of their own registers and binds the code.
    private static void FriendTypes(TestRun run, string code)
    {
        // Goes straight to the local server, past any proxy set on the machine.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        JsonNode Ask(string path, CreditQuery query)
        {
            // Signed last, because the signature is made from the query and has to cover the
            // fields added before.
            query.With("sign", query.Sign(CreditHttpConfig.signKey));
            return JsonNode.Parse(http.GetStringAsync(run.Server.Address + path + query.ToUrlText()).Result)!;
        }

        // Makes a new query with its own timestamp for each request, since Ask adds the signature
        // to the one it gets.
        CreditQuery Common() => new CreditQuery()
            .With("device_id", "a friend's phone")
            .With("timestamp", CreditTimeStamp.Next());
        string friend = (string)Ask(CreditHttpApiPath.REGISTER_GUEST, Common())["data"]!["id"]!;
        Ask(CreditHttpApiPath.BIND_INVITE, Common().With("user_id", friend).With("code", code));
    }

    /// <summary>
    /// Places count from 1 and list rows from 0. The result is the icon's name followed by the
    /// words in the row.
    /// </summary>
    private static string Place(TestRun run, int place)
    {
        Transform cell = run.Find<USimpleListView>().GetCellRootByIndex(place - 1)!;
        return $"{cell.Find("ImgIcon")!.Get<Image>()!.Sprite!.Name} {cell.WordsOf()}";
    }
}
