/*
 * Plays the sign-in calendar against the local server and compares the day captions, the beans
 * paid and the number of requests sent. Days condenses the seven cells into one string, so a
 * single comparison shows the state of the whole week. The tests move the wall clock, freeze it or
 * change its zone to bring the next day, then open the panel again to see the result. Tests that
 * begin on the second day use SignTheFirstDay, which leaves the calendar closed for that purpose.
 */
namespace Plumbrix.Tests;

/// <summary>The seven-day calendar.</summary>
public class SignInTests
{
    private const string SignButton = "CreditSignPanel.m_BtnSign";
    /// <summary>
    /// Matches the sign-in mission of any day, since the day's number follows the prefix.
    /// </summary>
    private const string Submissions = "mission_id=sign_";

    [Fact]
    public void EachDayIsSignedOnceAndTheNextOneWaitsForTomorrow()
    {
        // Both games below use this folder, so the second one starts from what the first one
        // saved.
        using var data = new TempFolder();
        Isolated.Game(
            run =>
            {
                run.StartPlaying();
                run.Enter("m_BtnSign");
                Assert.Equal("可签 2天 3天 4天 5天 6天 7天", Days(run));
                run.Tap(Day(2));
                // Day 2 is not due yet, so tapping it must not even reach the server.
                Assert.Equal(0, run.CountRequests(Submissions));

                run.Tap(SignButton);
                Assert.Equal("+1000 gold beans", run.CloseReward());
                Assert.Equal("已签 2天 3天 4天 5天 6天 7天", Days(run));
                Assert.True(run.Has($"{Day(1)}/ImgCheck"));
                Array.ForEach([SignButton, Day(1), Day(2)], run.TapWhenReady);
                // Three more taps after the sign-in leave one request and one payment of 1000.
                Assert.Equal((1, CreditRig.GIFT + 1000), (run.CountRequests(Submissions), run.Beans()));
            },
            data);

        Isolated.Game(
            run =>
            {
                run.StartPlaying();
                run.Enter("m_BtnSign");
                Assert.Equal("已签 2天 3天 4天 5天 6天 7天", Days(run));
                run.PressBack("CreditSignPanel");

                run.SetClock(WallClock.Today.AddDays(1).AddMinutes(5));
                run.Enter("m_BtnSign");
                Assert.Equal("+1500 可签", run.Find(Day(2)).WordsOf());
                run.Tap(Day(2));
                Assert.Equal("+1500 gold beans", run.CloseReward());
                Assert.Equal("已签 已签 3天 4天 5天 6天 7天", Days(run));
                // The two days together: 1000 and 1500.
                Assert.Equal(CreditRig.GIFT + 2500, run.Beans());
                Assert.Equal(
                    ["w_check_in 1", "w_check_in 2"], run.Events().FindAll(line => line.StartsWith("w_check_in")));
            },
            data);
    }

    [Fact]
    public void AFailedSignInCanBeTriedAgainAndTheCalendarEndsAfterTheChest() => Isolated.Game(run =>
    {
        run.StartPlaying();
        // Six days count as signed, which makes the seventh, the chest, the next one due.
        CreditLocalInfoMgr.data.signData.signId = 6;
        run.Enter("m_BtnSign");
        Assert.StartsWith("宝箱 可签", run.Find(Day(7)).WordsOf());

        // The first attempt is answered with -4. The fault is cleared before the second tap, which
        // must then pay as if nothing had happened.
        run.Server.Faults.Refuse(-4, Submissions);
        run.Tap(SignButton);
        run.Frame(2);
        run.Server.Faults.Clear();
        run.Tap(SignButton);
        Assert.Equal("+8000 gold beans", run.CloseReward());
        Assert.False(run.Find(SignButton).Get<Button>()!.Interactable);
        run.PressBack("CreditSignPanel");

        run.SetClock(WallClock.Now.AddDays(1));
        run.Enter("m_BtnSign");
        // A day after the chest no new week begins: all cells stay signed and the button stays
        // disabled.
        Assert.Equal("已签 已签 已签 已签 已签 已签 已签", Days(run));
        Assert.False(run.Find(SignButton).Get<Button>()!.Interactable);
    });

    [Fact]
    public void TheNextDayComesByTheWallClockNotByTheTimePlayed() => Isolated.Game(run =>
    {
        SignTheFirstDay(run);

        // 23.99 hours is 23:59:24, which leaves 36 seconds to midnight. The 120 seconds played
        // with the clock frozen must not bring the next day, while the 60 played after the thaw
        // do.
        run.SetClock(WallClock.Today.AddHours(23.99));
        run.FreezeClock();
        run.Wait(120);
        run.Enter("m_BtnSign");
        Assert.Equal("已签 2天 3天 4天 5天 6天 7天", Days(run));
        run.PressBack("CreditSignPanel");

        run.ThawClock();
        run.Wait(60);
        run.Enter("m_BtnSign");
        Assert.Equal("已签 可签 3天 4天 5天 6天 7天", Days(run));
    });

    [Fact]
    public void TravellingEastPastMidnightMakesTheNextDaySignable() => Isolated.Game(run =>
    {
        SignTheFirstDay(run);

        run.SetClock(WallClock.Today.AddHours(22));
        run.SetZone(TimeZoneInfo.CreateCustomTimeZone("UTC+05", TimeSpan.FromHours(5), "UTC+05", "UTC+05"));
        // Changing the zone turns 22:00 into 01:00 of the next day, three hours on, although no
        // time has passed.
        Assert.Equal(1, WallClock.Now.Hour);
        run.Enter("m_BtnSign");
        run.Tap(Day(2));
        Assert.Equal("+1500 gold beans", run.CloseReward());
        Assert.Equal("已签 已签 3天 4天 5天 6天 7天", Days(run));
    });

    [Fact]
    public void ASignInThatIsNeverAnsweredTimesOutAfterTenSecondsAndCanBeTriedAgain() => Isolated.Game(run =>
    {
        run.StartPlaying();
        run.Enter("m_BtnSign");
        run.Stall(Submissions);
        run.Tap(SignButton);
        // 9.8 seconds and then 10.3 in all, one look on either side of the ten-second limit.
        run.Wait(9.8);
        Assert.DoesNotContain("网络请求超时，请重试", run.Texts);
        run.Wait(0.5);
        Assert.Contains("网络请求超时，请重试", run.Texts);
        Assert.Equal(CreditRig.GIFT, run.Beans());

        run.Stall(null);
        run.TapWhenReady("CreditCommonPopPanel.m_BtnBack");
        run.TapWhenReady(SignButton);
        Assert.Equal("+1000 gold beans", run.CloseReward());
        // The unanswered request counts too, but just one of the two has paid.
        Assert.Equal(2, run.CountRequests(Submissions));
    });

    private static void SignTheFirstDay(TestRun run)
    {
        run.StartPlaying();
        run.Enter("m_BtnSign");
        run.Tap(SignButton);
        run.CloseReward();
        run.PressBack("CreditSignPanel");
    }

    private static string Day(int number) => $"CreditSignPanel/Day{number}";

    /// <summary>
    /// Joins the captions of the cells in order. 可签 marks a day that can be signed, 已签 a signed
    /// one, and a number with 天 one that still has to wait.
    /// </summary>
    private static string Days(TestRun run) =>
        string.Join(' ', Enumerable.Range(1, 7).Select(number => run.TextOf($"{Day(number)}/TxtDays")));
}
