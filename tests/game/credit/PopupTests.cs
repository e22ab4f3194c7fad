/*
 * Plays through the small credit windows in a running game by opening panels, tapping their parts
 * and checking texts, answers and the bean total. Taps and events are repeated, and panels
 * reopened, to show that nothing pays or answers twice. Answers are collected over the whole first
 * test and compared only at its end.
 */
namespace Plumbrix.Tests;

/// <summary>The message, the tip and the bubbles.</summary>
public class PopupTests
{
    private const string Tip = "CreditPoptipPanel";

    [Fact]
    public void TheMessageShowsItsTextAndTheTipRunsOnlyItsLatestActions() => Isolated.Game(run =>
    {
        run.StartPlaying();
        // An empty message is shown as the word null, not as an empty box.
        CreditUtils.ShowMessage("");
        run.Frame();
        Assert.Equal("null", run.TextOf("CreditCommonPopPanel.m_TxtWarning"));
        run.TapWhenReady("CreditCommonPopPanel.m_BtnBack");
        run.AssertCloses("CreditCommonPopPanel");

        List<string> answers = [];
        object[] withActions = ["Title", "Words", "Go", () => answers.Add("yes"), () => answers.Add("no")];
        // Each button closes the tip, so it has to be opened again for the next one. The first
        // adds "yes", the second "no".
        foreach (string button in (string[])["m_BtnConfirm", "m_BtnClose"])
        {
            run.Open(Tip, withActions);
            run.TapWhenReady($"{Tip}.{button}");
            run.AssertCloses(Tip);
        }

        run.Open(Tip, withActions);
        run.Wait(0.5);
        // A tap beside the tip closes it as well, but runs neither action.
        run.Tap(new Vector2(30, 300));
        run.AssertCloses(Tip);

        run.Open(Tip, withActions);
        // Opened again while still showing, now without actions. The new words replace the old
        // ones, and confirming must not run the actions of the earlier opening.
        run.Open(Tip, "Other", "More words", "Fine");
        run.Wait(0.5);
        Assert.Empty(((string[])["Other", "More words", "Fine"]).Except(run.Texts));
        run.Tap($"{Tip}.m_BtnConfirm");
        run.AssertCloses("MaskPanel");
        // Covers all five openings: only the two button taps in the loop have left an answer.
        Assert.Equal(["yes", "no"], answers);
    });

    [Fact]
    public void EachBubblePaysOnceAndAllGoWithTheNextRewardPanel() => Isolated.Game(run =>
    {
        const string bubble = "CreditPopPrizePanel.m_Coins[0]";
        run.StartPlaying();
        run.Open("CreditPopPrizePanel");
        run.Wait(1);
        // The amount varies from run to run, so it is read off the bubble before the tap and used
        // in the sums below.
        int small = int.Parse(run.TextOf(bubble + ".m_TxtGas"));
        Assert.Contains(small, (int[])[10, 20, 30]);

        run.Tap(bubble);
        run.Tap(bubble);
        run.AssertToast($"Gold beans+{small}");
        // Sent twice, like the tap above, but its 150 beans are added once: the total is the gift,
        // the small bubble and a single 150.
        EventSystem.S.Send(SDKEventID.OnMixViewViewClicked);
        EventSystem.S.Send(SDKEventID.OnMixViewViewClicked);
        Assert.Equal(CreditRig.GIFT + small + 150, run.Beans());
        Assert.Contains("PopPrizeClick Bubble4", run.Events());
        Assert.Equal(300, run.Find<CreditPopPrizePanel>().AppropDifferScreenY(300));

        // Opening the reward panel is what makes the remaining bubbles go. The reward itself has
        // to be closed before the bubbles' panel is checked.
        run.Open("GetPropertyPanel", PropertyType.Coin, 1);
        run.CloseReward();
        run.AssertCloses("CreditPopPrizePanel");
    });
}
