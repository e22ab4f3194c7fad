/*
 * Checks time stamps, day changes, the weekly sign-in streak and the wording of durations. The
 * tests set the engine's clock themselves, or use fixed spans, so results do not depend on the day
 * they run. Days are remembered as text in StoredSettings between calls, which is why several
 * tests also read the stored value and why the order of the simulated days matters.
 */
using System.Globalization;

namespace Plumbrix.Tests;

public class DateTests
{
    [Fact]
    public void StampsCountFromTheLocalOrTheUniversalEpoch() => Isolated.Engine(run =>
    {
        // The test zone is two hours ahead of universal time.
        run.SetClock(new DateTime(2030, 1, 1, 2, 0, 0, 500));
        // Midnight universal time is 1893456000 seconds; the local stamp counts the wall clock and
        // is therefore 7200 seconds larger.
        Assert.Equal("1893463200500", CustomExtensions.GetTimeStamp());
        Assert.Equal("1893456000500", CustomExtensions.GetTimeStampUni());
        Assert.Equal("1893456000", CustomExtensions.GetTimeStampUniSec());
        // The text holds milliseconds, but the overload that takes a date returns whole seconds,
        // so the 999 is dropped.
        Assert.Equal("86400", CustomExtensions.GetTimeStamp(CustomExtensions.GetTimeFromTimestamp("86400999")));
        // The result is the time passed since the stamp, hence negative for one that lies five
        // seconds ahead.
        Assert.Equal(-5, CustomExtensions.GetSecFromTimestamps(CustomExtensions.GetTimeStampAfterSec("1893463200500", 5)));
        Assert.Equal(90, TimeHelper.PassSecond(WallClock.Now.AddSeconds(-90.9).Ticks.ToString()));
        Assert.Equal(int.MaxValue, TimeHelper.PassSecond(""));

        Assert.True(TimeHelper.IsYesterday(new DateTime(2029, 12, 31)));
        // The day of the month matches but the month does not.
        Assert.False(TimeHelper.IsToday(new DateTime(2029, 12, 1)));
    });

    [Fact]
    public void NumbersAndDaysAreStoredAlikeOnAMachineWithDecimalCommas() => Isolated.Engine(run =>
    {
        var before = CultureInfo.CurrentCulture;
        var foreign = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (foreign.NumberFormat.NumberDecimalSeparator, foreign.NumberFormat.NumberGroupSeparator) = (",", ".");
        foreign.DateTimeFormat.ShortDatePattern = "dd.MM.yyyy";
        // The culture outlives the test body, so it is put back in the finally block even when a
        // check fails.
        CultureInfo.CurrentCulture = foreign;
        try
        {
            DataRecord.S.SetFloat("half", 0.5f);
            CustomExtensions.CheckIsNewDay("day");

            Assert.Equal(2.5f, Helper.String2Float("2.5"));
            Assert.Equal(("0.5", "[0.5]"), (DataRecord.S.GetString("half"), RecordJson.Write(new[] { 0.5 })));
            Assert.Equal("02/02/2027", StoredSettings.GetString("day", ""));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    });

    [Fact]
    public void ANewDayIsReportedOnceAndNotForAClockTurnedBack() => Isolated.Engine(run =>
    {
        // The hour falls as the day rises: from the 12th at 11:00 to the 13th at 10:00 are 23
        // hours, yet it counts as one day, so dates are compared and not spans. Going back gives
        // -1 and leaves the 13th stored, since the next call on the 13th gives 0.
        Assert.Equal([999999, 0, 1, 0, -1, 0, 3], new[] { 12, 12, 13, 13, 12, 13, 16 }.Select(day =>
        {
            run.SetClock(new DateTime(2027, 3, day, 23 - day, 0, 0));
            return CustomExtensions.CheckIsNewDay("day");
        }).ToArray());

        StoredSettings.SetString("day", "soon");
        // Unreadable text gives -1 once and is replaced by today, so the second call gives 0.
        Assert.Equal((-1, 0), (CustomExtensions.CheckIsNewDay("day"), CustomExtensions.CheckIsNewDay("day")));
    });

    [Fact]
    public void TheWeeklyStreakAdvancesWrapsAndBreaks() => Isolated.Engine(run =>
    {
        var offered = new List<int>();
        var week = SignSystem.S.weekSignState;
        SignSystem.S.InitSignSystem();
        // Registered after InitSignSystem, so the list holds one entry for each date update below.
        EventSystem.S.Register(EngineEventID.OnSignStateChange, (_, _) => offered.Add(week.signAbleIndex));

        foreach (var day in new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 9, 8, 10, 12 })
        {
            run.SetClock(new DateTime(2027, 3, day, 12, 0, 0));
            EventSystem.S.Send(EngineEventID.OnDateUpdate);
            // The flag is read before Sign changes it: signing succeeds exactly when it was
            // offered.
            Assert.Equal(week.isSignAble, week.Sign());
        }

        // Seven days in a row wrap to 0. The repeated 9th and the step back to the 8th offer
        // nothing, the 10th still continues the streak, and missing the 11th starts it again.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 0, 1, -1, -1, 2, 0], offered);
        Assert.Equal("03/12/2027", StoredSettings.GetString("sign_key_week_1298", ""));
    });

    [Fact]
    public void DurationsAreSpeltWithTheLanguageTablesWords() => Isolated.Engine(_ =>
    {
        // Hours and HoursEx get different letters so that the results reveal which of the two a
        // format uses.
        TDLanguageTable.Parse(System.Text.Encoding.UTF8.GetBytes(
            "id\tvalue\nstring\tstring\nId\tValue\nDay\td\nHours\th\nHoursEx\tH\nMinute\tm\nSecond\ts\n"
            + "Two\t2\nThree\t3\nTen\tX\nUI_Summon_Days\tin {0}\nUI_Summon_Today\ttoday\n"));
        // The last span is one day and five seconds; it shows which formats count hours past 24
        // and which keep units that are zero.
        long[] spans = [0, 61, 3661, 86405];

        Assert.Equal(["00:00", "01:01", "01:01:01", "24:00:05"], spans.Select(span => DateFormatHelper.FormatTime(span)));
        Assert.Equal(["00:00", "01:01", "01:01", "1:00"], spans.Select(DateFormatHelper.FormatMaxUnitTimeOutTwo));
        Assert.Equal(["0s", "1m", "1h", "1d"], spans.Select(DateFormatHelper.FormatMaxUnitDayOutOne));
        Assert.Equal(["0m0s", "1m1s", "1h1m", "1d0h"], spans.Select(DateFormatHelper.FormatMaxUnitDayOutTwo));
        Assert.Equal(["0s", "1m1s", "1H1m1s", "1d0H0m5s"], spans.Select(DateFormatHelper.FormatRemainTime));
        Assert.Equal("[a1ee3e]1[-]h[a1ee3e]1[-]m", DateFormatHelper.FormatColorMaxUnitDayOutTwo(3661));
        Assert.Equal("[a1ee3e]1H1m[-]", DateFormatHelper.FormatColorMaxUnitDayOutTwoEx(3661));
        // The number shown is one less than the argument: 14 gives 13, spelt ten-three, 21 gives
        // two-ten, and 24 gives two-three without the word for ten.
        Assert.Equal(
            ["today", "in 2", "in X3", "in 2X", "in 23"],
            new[] { 1, 3, 14, 21, 24 }.Select(DateFormatHelper.FormatDateDayNum));
    });
}
