/*
 * Covers the exchange of beans for a gift and the panels around a withdrawal, on the screen and on
 * the local server. Balances are set so that they just reach or just miss a price, and the tests
 * then compare the game's beans, the server's balance and the requests sent. Some panels are
 * opened directly with run.Open, because the game has no button that leads to them. The timing
 * test relies on the ten-second limit of the server wait.
 */
using static Plumbrix.Tests.RewardSteps;

namespace Plumbrix.Tests;

/// <summary>Exchanging gold beans, and the screens around a withdrawal that nothing in the game opens.</summary>
public class WithdrawTests
{
    private const string WithdrawButton = "CreditWithdrawPanel.m_BtnWithdraw";
    private const string Email = "CreditWithdrawPanel.m_EmailInput";
    private const string Need = "CreditWithdrawPanel.m_TxtNeed";
    private const string Balance = "CreditWithdrawPanel.m_TxtTokens";
    private const string Spinner = "CreditServerConnectPanel";
    private const string Notice = "Nothing is paid or sent in this build.";

    [Fact]
    public void AnExchangeNeedsTheBeansAndAnAddressAndTakesThePickedTiersPrice() => PlayWithAds(run =>
    {
        // Enough for the first tier at 100000, but one bean short of the second at 200000.
        run.SetBalance(199999);
        run.EnterFromMyInfo("m_BtnWithdraw");
        Assert.False(run.Has("SampleMixAd"));
        Assert.Contains(Notice, run.Texts);
        Assert.Equal("Gold beans needed: 100000", run.TextOf(Need));

        run.Tap("CreditWithdrawPanel/Tier1");
        Assert.Equal("Gold beans needed: 200000", run.TextOf(Need));
        Assert.True(run.Has("Tier1/Bg") && !run.Has("Tier0/Bg"));
        run.Tap(WithdrawButton);
        run.AssertToast("Not enough gold beans");

        run.SetBalance(200000);
        run.TypeInto(Email, "sam");
        run.Tap(WithdrawButton);
        run.AssertToast("That does not look like an e-mail address.");
        // Both refusals so far came from the game itself; no request has left it.
        Assert.Equal(0, run.CountRequests("request_exchange"));

        // The server knows better than the game's copy of the balance.
        run.TypeInto(Email, "@example.com");
        run.Server.SetBalance(CreditLocalInfoMgr.data.userId!, 150000);
        run.Tap(WithdrawButton);
        run.Frame(2);
        Assert.Contains("-1 - 操作失败", run.Errors);
        // The refused exchange must not take anything.
        Assert.Equal(150000, run.Server.GetBalance(CreditLocalInfoMgr.data.userId!));

        run.SetBalance(200000);
        run.Tap(WithdrawButton);
        Assert.Equal((0, "0"), (run.Beans(), run.TextOf(Balance)));
        // The refused attempt and the successful one, both with the @ escaped as %40.
        Assert.Equal(2, run.CountRequests("email=sam%40example.com"));

        run.PressBack("CreditWithdrawPanel");
        Assert.Equal("0", run.TextOf("MyInfoPanel.m_TxtCoins"));
        // The ad that was absent while the withdrawal screen was open returns once it is closed.
        run.WaitUntil(() => run.Has("SampleMixAd"));
        Assert.Empty(run.Balls);
    });

    [Fact]
    public void TheScreenFollowsTheServersTiersAndALinkedAccount() => Isolated.Game(run =>
    {
        run.StartPlaying();
        run.EnterFromMyInfo("m_BtnWithdraw1");
        run.Tap("CreditWithdrawPanel/Tier5");
        // With 1000 beans to the dollar, $0.5 costs 500 and $3 costs 3000. The tier picked before
        // is gone from the shorter list, so the price shown falls back to that of the first tier.
        CreditLocalInfoMgr.data.withdrawData.UpdateNetData(
            1000, [new() { amount = 0.5, limit = 1 }, new() { amount = 3 }]);
        Assert.Equal("$0.5 Beans:500 New players $3 Beans:3000", run.Find("CreditWithdrawPanel/ToggleGroup").WordsOf());
        Assert.Equal("Gold beans needed: 500", run.TextOf(Need));

        Assert.False(run.Has("CreditWithdrawPanel.m_TxtWechat") || run.Has("CreditWithdrawPanel.m_BtnReport"));
        run.Tap("CreditWithdrawPanel.m_BtnBind");
        run.TapWhenReady("FacebookDialog/BtnAccept");
        run.WaitUntil(() => !run.Has("CreditWithdrawPanel.m_BtnBind"));
        Assert.Equal("Sam Sample", run.TextOf("CreditWithdrawPanel.m_TxtWechat"));
    });

    [Theory]
    [InlineData(6, 4, "去邀请", false)]
    [InlineData(5, 5, "立即提现", true)]
    public void TheInviteConditionSendsAwayAPlayerWhoDoesNotMeetIt(int total, int valid, string caption, bool stays) =>
        Isolated.Game(run =>
        {
            run.StartPlaying();
            // Set before the panel is opened, so that its request for the records gets this
            // answer.
            run.Server.Faults.Answer(
                $$"""{ "code": 0, "data": { "total": {{total}}, "valid": {{valid}} } }""", "get_invitation_records");
            run.EnterFromMyInfo("m_BtnWithdraw");
            run.Open("CreditWithdrawConfirmPanel", "card10");
            run.Wait(0.4);
            Assert.Contains($"(达标人数：{valid}人)", run.Texts);
            Assert.Equal(caption, run.TextOf("CreditWithdrawConfirmPanel.m_TxtButton"));

            run.Tap("CreditWithdrawConfirmPanel.m_BtnWithdraw");
            run.AssertCloses("CreditWithdrawConfirmPanel");
            // A player who meets the condition is left on the withdrawal screen beneath; one who
            // doesn't is taken away from it.
            Assert.Equal(stays, run.Panels.Contains("CreditWithdrawPanel"));
        });

    [Fact]
    public void AWithdrawalByNameWaitsForTheServerTenSecondsAtMost() => Isolated.Game(run =>
    {
        const string commit = "CreditWithdrawCommitPanel.m_BtnWithdraw";
        const string timeout = "The server did not answer. Please try again.";
        run.StartPlaying();
        run.SetBalance(130000);
        run.Open("CreditWithdrawCommitPanel", "card10");
        run.TypeInto("CreditWithdrawCommitPanel.m_InputName", "Sam Sample");
        run.Tap(commit);
        run.AssertToast("姓名或身份证号不能为空");

        run.TypeInto("CreditWithdrawCommitPanel.m_InputID", "X4711");
        run.Tap(commit);
        run.AssertToast("Request noted. Nothing is paid in this build.");
        Assert.DoesNotContain(Spinner, run.Panels);
        // The gift costs 100000 of the 130000, so what is left cannot pay for a second one.
        Assert.Equal(30000, run.Beans());
        // The identity number must not find its way into the log.
        Assert.False(run.Logged("X4711"));

        // Refused this time. Had the first wait's time-out lived on, it would end this one early.
        run.Wait(3);
        run.Tap(commit);
        // The first wait's ten seconds would run out seven seconds into this one, so a look after
        // nine tells the two apart.
        run.Wait(9);
        Assert.False(run.CanTap(commit));
        Assert.DoesNotContain(timeout, run.Texts);
        // The spinner turns 50 degrees a second, which makes -450 after nine seconds; the
        // tolerance of 5 allows a tenth of a second.
        Assert.Equal(-450, run.Find($"{Spinner}.m_ImgLoading").LocalEulerAngles.Z, tolerance: 5);
        run.AssertToast(timeout);
        Assert.DoesNotContain(Spinner, run.Panels);

        run.Open("CreditPopRecordPanel");
        run.TapWhenReady("CreditPopRecordPanel.m_BtnBack");
        run.AssertCloses("CreditPopRecordPanel");
    });
}
