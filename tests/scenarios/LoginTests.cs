/*
 * Plays the ways into the game, as a guest, through Facebook and with no server, and then the
 * deletion and privacy screens. The tests tap named controls through the run and compare panels,
 * toasts, opened pages, server requests and logged events. Server.Faults makes the server refuse
 * or drop requests until Clear is called. OpenedPages and Labels reduce links and event lines to
 * the single words that the tests compare.
 */
using System.Text.RegularExpressions;

namespace Plumbrix.Tests;

/// <summary>A new player's way in, and the other screens that ask for consent.</summary>
public class LoginTests
{
    private const string Guest = "CreditLoginPanel.m_BtnTouristLogin";

    [Fact]
    public void ANewPlayerGoesFromTheLogoToAFirstRewardAndIsNotAskedToLogInAgain()
    {
        // Both games below use this folder, which is how the second finds the player left by the
        // first; it must outlive them both.
        using var data = new TempFolder();
        // Declared outside the lambdas to carry the balance from the first game to the second.
        int beans = 0;
        Isolated.Game(
            run =>
            {
                run.ReachLogin();
                Assert.Equal(["CreditLoginPanel"], run.Panels);
                Assert.Contains("Nothing is paid or sent in this build.", run.Texts);
                run.TapWhenReady(Guest);
                run.Wait(0.3);
                run.Tap(Guest);
                run.WaitForBallInHand();

                // The second press came while the first still waited: once its own wait is over, it starts nothing.
                run.Wait(1);
                Assert.Single(run.Infos, info => info == "CreditMgr inited");
                Assert.DoesNotContain(run.Warnings, warning => warning.StartsWith("Already"));
                Assert.Single(run.Requests, request => request.Url.Contains("/register"));
                Assert.Equal(CreditRig.GIFT, run.Beans());

                run.TapRedBag();
                string line = run.CloseReward();
                beans = run.Beans();
                // The size of the reward is not fixed, so it is worked out from the balance: if
                // that grew by 30 over the gift, the line must read +30 gold beans.
                Assert.Equal($"+{beans - CreditRig.GIFT} gold beans", line);
                Assert.Contains("sound_reward", run.Sounds);
                Assert.DoesNotContain(run.Log, entry => Regex.IsMatch(entry.Message, "Not Find|Can.t find|Failed"));
            },
            data);

        Isolated.Game(
            run =>
            {
                run.ReachLogin();
                // No login button was tapped in this second game, so play can only have begun from
                // the stored player.
                Assert.True(GameplayMgr.S.isPlaying);
                Assert.Equal(beans, run.Beans());
            },
            data);
    }

    [Fact]
    public void OnlyTheFacebookButtonNeedsConsent() => Isolated.Game(run =>
    {
        run.ReachLogin();
        run.TapWhenReady("CreditLoginPanel.m_BtnUser");
        run.Tap("CreditLoginPanel.m_BtnPrivacy");
        run.Tap("CreditLoginPanel.m_BtnAccount");
        Assert.Equal(["user-agreement", "privacy", "cooperation"], OpenedPages(run, 3));

        // The box starts ticked, as the next test shows by logging in without touching it, so this
        // tap takes the consent away.
        run.Tap("CreditLoginPanel.m_ToggleAgree");
        run.Tap("CreditLoginPanel.m_BtnLogin");
        run.AssertToast("请先阅读并同意隐私权政策和用户协议");

        // Consent is still withdrawn here, and the guest login must work all the same.
        run.Tap(Guest);
        run.WaitForBallInHand();
    });

    [Fact]
    public void ACancelledFacebookLoginStartsNothingAndAnAcceptedOneRegisters() => Isolated.Game(run =>
    {
        run.ReachLogin();
        run.TapWhenReady("CreditLoginPanel.m_BtnLogin");
        run.TapWhenReady("FacebookDialog/BtnCancel");
        // Leaves time for a wrongly started login to show before the check.
        run.Wait(1.5);
        Assert.False(GameplayMgr.S.isPlaying);

        run.TapWhenReady("CreditLoginPanel.m_BtnLogin");
        run.TapWhenReady("FacebookDialog/BtnAccept");
        run.WaitForBallInHand();
        Assert.Equal(FacebookSocialAdapter.S.selfUserID, CreditLocalInfoMgr.data.fb_openid);
        Assert.Equal(CreditRig.GIFT, run.Beans());
    });

    [Fact]
    public void PlayGoesOnWhileTheServerIsDown() => Isolated.Game(run =>
    {
        run.Server.Faults.HangUp("");
        run.StartPlaying();
        // Registration got no answer, so there is no user id, yet StartPlaying has already reached
        // play.
        Assert.True(string.IsNullOrEmpty(CreditLocalInfoMgr.data.userId));

        run.TapRedBag();
        // Two equal balls at the same place merge, which must bring the score to 8 or more while
        // the server is down.
        run.Lay(2, 200);
        run.Drop(2, 200);
        run.WaitUntil(() => PlayerInfoMgr.data.gamingData.score >= 8, 3);
        run.Open("CreditRedPacketPanel", 500);
        run.TapWhenReady("CreditRedPacketPanel.m_GetButton");

        // Long enough for every retry to have run out.
        run.Wait(20);
        // The packet was collected, but with no answer from the server no beans may be added on
        // the phone.
        Assert.Equal("0", CreditLocalInfoMgr.data.strPt);
        int balls = run.Balls.Count;
        run.Drop(5, 100);
        Assert.Equal(balls + 1, run.Balls.Count);
    });

    [Fact]
    public void DeletionNeedsConsentAndIsConfirmedOnlyWhenTheServerTookIt() => Isolated.Game(run =>
    {
        const string confirmation = "帐号注销申请已成功提交";
        run.StartPlaying();
        // Taken before any request, to check at the end that even an accepted deletion leaves the
        // stored id alone.
        string userId = CreditLocalInfoMgr.data.userId!;

        run.Open("CreditLogoutPanel");
        run.TapWhenReady("CreditLogoutPanel.m_BtnUA");
        Assert.Equal(["account-deletion"], OpenedPages(run, 1));
        Assert.Equal("Leaving Plumbrix?", run.TextOf("CreditLogoutPanel.m_TxtTitle"));
        run.Tap("CreditLogoutPanel.m_BtnAgree");
        run.AssertToast("请您确认阅读协议,或者点击取消退出");
        run.Tap("CreditLogoutPanel.m_BtnDisAgree");
        run.AssertCloses("CreditLogoutPanel");

        run.Server.Faults.Refuse(-1, "user_logout_request");
        AskForDeletion();
        run.Wait(1);
        Assert.DoesNotContain(confirmation, run.Texts);

        run.Server.Faults.Clear();
        AskForDeletion();
        run.AssertToast(confirmation);
        // One refused and one accepted request; the press without consent at the start must not
        // have sent a third.
        Assert.Equal(2, run.Requests.Count(request => request.Url.Contains("user_logout_request")));
        // The id is logged for the refused request as well, so these events count what was asked,
        // not what was granted.
        Assert.Equal(["cancel", userId, userId], Labels(run, "CreditLogout"));
        Assert.Equal(userId, CreditLocalInfoMgr.data.userId);

        // Opens the panel afresh and ticks the box each time, since it starts unticked. The panel
        // closes whether or not the server agrees, so callers must look for the toast to tell the
        // outcome.
        void AskForDeletion()
        {
            run.Open("CreditLogoutPanel");
            run.TapWhenReady("CreditLogoutPanel.m_ToggleOn");
            run.Tap("CreditLogoutPanel.m_BtnAgree");
            run.AssertCloses("CreditLogoutPanel");
        }
    });

    [Fact]
    public void ThePrivacyScreenStaysUntilThePlayerAgrees() => Isolated.Game(run =>
    {
        run.StartPlaying();
        run.Open("CreditPrivacyPanel");
        run.TapWhenReady("CreditPrivacyPanel.m_BtnUA");
        run.Tap("CreditPrivacyPanel.m_BtnPA");
        Assert.Equal(["user-agreement", "privacy"], OpenedPages(run, 2));

        run.Tap("CreditPrivacyPanel.m_BtnDisAgree");
        run.AssertToast("请您同意授权，否则无法使用本APP");
        run.PressKey(Key.Escape);
        run.AssertStaysOpen("CreditPrivacyPanel");
        run.Tap("CreditPrivacyPanel.m_BtnAgree");
        run.AssertCloses("CreditPrivacyPanel");
        // One label for each button pressed, refusal first; Escape adds none.
        Assert.Equal(["false", "true"], Labels(run, "CreditPrivacy"));
    });

    /// <summary>
    /// Waits up to a second for at least count links, then returns the last path segment of every
    /// link opened so far, so a/b/privacy gives privacy. Pages opened earlier in the run are
    /// included, and one too many fails the caller's comparison.
    /// </summary>
    private static IEnumerable<string> OpenedPages(TestRun run, int count)
    {
        run.WaitUntil(() => run.Host.OpenedLinks.Count >= count, 1);
        return run.Host.OpenedLinks.Select(link => $"{link}".Split('/')[^1]);
    }

    /// <summary>
    /// Picks the events whose first word is exactly the name and returns the second word, so
    /// "CreditPrivacy true" gives true. An event of that name without a second word would throw.
    /// </summary>
    private static IEnumerable<string> Labels(TestRun run, string name) =>
        run.Events().Select(line => line.Split(' ')).Where(words => words[0] == name).Select(words => words[1]);
}
