/*
 * Checks the task panel from counted progress to the paid reward, for the daily tab and the
 * achievement tab. Progress comes from real play, such as a watched video, or from an event sent
 * straight to the game. Rows, ClaimButton and Bars read the panel as it stands at that moment, and
 * they address a task by its position in the list.
 */
using Plumbrix.Game;
using static Plumbrix.Tests.RewardSteps;

namespace Plumbrix.Tests;

/// <summary>Daily tasks and achievements, from counting to the claim.</summary>
public class TaskListTests
{
    private const string RedDot = "MainPanel.m_ObjRedpointTask";

    [Fact]
    public void ATaskIsClaimedOnceAndTheVideoThatDoublesItCountsForTheNext() => PlayWithAds(run =>
    {
        run.Enter("m_BtnTask");
        Assert.Equal(5, Rows(run).Count);
        Assert.Equal("500 Visit Plumbrix today 1/1 领取", Rows(run)[0].WordsOf());
        Assert.Equal("600 Watch a video 0/1 未完成", Rows(run)[1].WordsOf());
        run.Tap(Rows(run)[1].Find("BtnUnfinish")!);

        run.Tap(ClaimButton(run, 0));
        Assert.Equal("+500 gold beans", run.WaitForReward());
        // The video pays the 500 a second time and also completes the task in the next row.
        run.DoubleReward();
        run.CloseReward();
        Assert.Equal("500 Visit Plumbrix today 1/1 已领取", Rows(run)[0].WordsOf());
        Assert.Equal("600 Watch a video 1/1 领取", Rows(run)[1].WordsOf());
        Assert.Equal([1f, 1f, 0.2f, 0.1f, 0.05f], Bars(run));

        run.Tap(ClaimButton(run, 0));
        // Tapping the claimed row again changes nothing: 500 for the claim and 500 for the video
        // make 1000.
        Assert.Equal(CreditRig.GIFT + 1000, run.Beans());
        Assert.Single(run.Requests, request => request.Url.Contains("/submit?") && request.Url.Contains("daily_"));

        run.Tap("CreditTaskPanel.m_BtnClose");
        run.AssertCloses("CreditTaskPanel");
        // The video task is still unclaimed, so the dot is lit. Opening the list puts it out
        // without a claim.
        Assert.True(run.Has(RedDot));
        run.Enter("m_BtnTask");
        Assert.False(run.Has(RedDot));
    });

    [Fact]
    public void AnAchievementIsClaimedUnderItsTab() => Isolated.Game(run =>
    {
        run.StartPlaying();
        // Carries a count of 4 in one event, which spares the test from playing through that many
        // check-ins.
        EventSystem.S.Send(CreditEventID.OnCreditTaskTrigger, CreditTaskType.CheckSign, 4);
        run.Enter("m_BtnTask");
        run.Tap("CreditTaskPanel.m_ToggleAchieve");
        // Fill amounts run from 0 to 1; the fifth achievement stands at 5 of 30.
        Assert.Equal([1f, 0f, 0.5f, 0f, 5f / 30, 0f], Bars(run));
        Assert.Equal("1500 Start the game 3 times 3/3 领取", Rows(run)[0].WordsOf());

        run.Tap(ClaimButton(run, 0));
        Assert.Equal("+1500 gold beans", run.CloseReward());
        Assert.Equal("已领取", ClaimButton(run, 0).WordsOf());
        Assert.Equal(CreditRig.GIFT + 1500, run.Beans());

        run.TapWhenReady("CreditTaskPanel.m_ToggleDaily");
        Assert.Equal("500 Visit Plumbrix today 1/1 领取", Rows(run)[0].WordsOf());
    });

    /// <summary>
    /// Searches the panel anew on each call, so the rows reflect the tab that is open.
    /// </summary>
    private static List<Transform> Rows(TestRun run) =>
        [.. run.Find("CreditTaskPanel").SceneObject.GetAllInChildren<CreditTaskItemBase>().Select(row => row.Transform)];

    private static Transform ClaimButton(TestRun run, int row) => Rows(run)[row].Find("BtnFinish")!;

    private static List<float> Bars(TestRun run) =>
        Rows(run).ConvertAll(row => row.Find("BtnBg/Progress/ImgProgressFill")!.Get<Image>()!.FillAmount);
}
