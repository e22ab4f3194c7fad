/*
 * Checks the small helpers for number formats, growth formulas, stored counts, random picks and
 * timed actions. The pure conversions are called directly, while helpers reached through the
 * engine's shared instances, its log or its clock run in an isolated engine. Expected values
 * mostly sit at the edges of a rule, such as the last number still written in full.
 */
using static Plumbrix.Game.BigIntToShortHelper;

namespace Plumbrix.Tests;

public class GameHelperTests
{
    /// <summary>
    /// Each number is its digits followed by the given count of zeros. 10000 is still written out
    /// and 10001 is not; decimals are cut, not rounded, so 12399 gives 12.3. A unit is left only
    /// when 1000 of it is exceeded, which is why a million reads 1000.0K. Beyond the last unit, ss,
    /// the figure itself grows: 7 with 93 zeros is 7000.0 ss. With letters, the separator appears
    /// only from Q upwards.
    /// </summary>
    [Theory]
    [InlineData("-5", 0, "-5", "-5")]
    [InlineData("10000", 0, "10000", "10000")]
    [InlineData("10001", 0, "10.0K", "10.0 Thousand")]
    [InlineData("12399", 0, "12.3K", "12.3 Thousand")]
    [InlineData("1", 6, "1000.0K", "1000.0 Thousand")]
    [InlineData("25", 11, "2.5T", "2.5 Trillion")]
    [InlineData("25", 14, "2.5 Q", "2.5 Quadrillion")]
    [InlineData("2", 33, "2.0 G", "2.0 GG")]
    [InlineData("15", 35, "1.5 aa", "1.5 aa")]
    [InlineData("7", 93, "7000.0 ss", "7000.0 ss")]
    public void LargeAmountsAreWrittenShort(string digits, int zeros, string withLetter, string withName)
    {
        var number = new BigInteger(digits + new string('0', zeros));
        Assert.Equal(withLetter, BigToShortString(number, " ", ShortType.ShortLine));
        Assert.Equal(withName, BigToShortString(number, " ", ShortType.LongLine));
    }

    /// <summary>
    /// The first row is 2 + 3 * 4 = 14. The last two show that a call which does not fit gives 0
    /// instead of failing: type 2 with two numbers where it otherwise gets three, and type 5 with
    /// these arguments.
    /// </summary>
    [Theory]
    [InlineData(1, 4, "2 3", 14)]
    [InlineData(2, 3, "10 2 5", 31)]
    [InlineData(3, 2, "10 3 1", 280)]
    [InlineData(4, 2, "5 2", 167)]
    [InlineData(7, 5, "1 10 100", 641)]
    [InlineData(2, 3, "10 2", 0)]
    [InlineData(5, 3, "1 2 3", 0)]
    public void GrowthFormulas(int type, int level, string args, int expected) =>
        Assert.Equal(
            expected,
            FormulaCaculator.CalcFormulaVal(type, level, [.. args.Split(' ').Select(a => new BigInteger(a))]));

    [Fact]
    public void SmallConversions()
    {
        // One decimal is kept and the rest cut. A number as large as 10 to the 37th gives 0.
        Assert.Equal(12.3f, BigToShortFloat(12345));
        Assert.Equal(0, BigToShortFloat(PowerOfTen(37)));
        Assert.Equal(["1", "4"], GameExtensions.dicimalToFraction(0.25m));
        // The sign goes with the numerator, and a whole number gets the denominator 1.
        Assert.Equal(["-3", "2"], GameExtensions.dicimalToFraction(-1.5m));
        Assert.Equal(["3", "1"], GameExtensions.dicimalToFraction(3m));
        // The sign depends on the axis: turning from y to x is clockwise seen against z, hence
        // -90.
        Assert.Equal(-90, GameExtensions.AngleSigned(Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ), 0.001);
    }

    [Fact]
    public void TheStoredCountCarriesBorrowsAndIsComparedAsAWhole() => Isolated.Engine(run =>
    {
        // The arguments run from the largest unit down to the ones. 999,999 + 250,001 = 1,250,000,
        // so the sum has to carry through two places to read 1.25M.
        Assert.True(MeasureUnitHelper.AddCount(0, 0, 999, 999));
        Assert.True(MeasureUnitHelper.AddCount(0, 0, 250, 1));
        Assert.Equal("1.25M", MeasureUnitHelper.GetTotalCount());
        // 250,999 is less than the total although its 999 ones exceed the total's 0. Comparing
        // place by place would get this wrong. The next line asks for one more than the total and
        // fails.
        Assert.True(MeasureUnitHelper.CompareToTotal(0, 0, 250, 999));
        Assert.False(MeasureUnitHelper.CompareToTotal(0, 1, 250, 1));
        Assert.False(MeasureUnitHelper.AddCount(0, -2, 0, 0));
        // 1,250,000 - 1,249,001 = 999. The ones hold 0 before this, so the subtraction has to
        // borrow. The call before it asked for two million and changed nothing.
        Assert.True(MeasureUnitHelper.AddCount(0, -1, -249, -1));
        Assert.Equal("999", MeasureUnitHelper.GetTotalCount());
    });

    [Fact]
    public void RandomPicksStayInRangeAndNeverRepeat() => Isolated.Engine(run =>
    {
        // The upper bound is excluded, so 3 to 7 offers four numbers. Asking for four must give
        // each of them once, and asking for five gives null.
        Assert.Equal([3, 4, 5, 6], UtilTools.S.GetRandomArray(4, 3, 7)!.Order());
        Assert.Null(UtilTools.S.GetRandomArray(5, 3, 7));
        Assert.Null(UtilTools.S.GetRandomArray(["a"], 2));
        Assert.Contains("tempLst.Count = 1  sum = 2", run.Errors);

        int[] deck = [.. Enumerable.Range(0, 30)];
        List<int> shuffled = UtilTools.S.GetDisturbArray(deck);
        Assert.NotEqual(deck, shuffled);
        Assert.Equal(deck, shuffled.Order());
        // Thirty draws make it very unlikely that one of the three possible values is missed. From
        // 10 in steps of 4 the last value below 20 is 18; in the float version the upper end, 2,
        // can itself be drawn.
        Assert.Equal([10, 14, 18], deck.Select(_ => CustomRandomHelper.Range(10, 20, 4)).Distinct().Order());
        Assert.Equal([1f, 1.5f, 2f], deck.Select(_ => CustomRandomHelper.Range(1f, 2f, 0.5f)).Distinct().Order());
        // The engine's clock starts on the second of February. The ending "th" is fixed, whatever
        // the day.
        Assert.Equal("February 1th", UtilTools.S.GetYesterdayMonthStrDay());
    });

    [Fact]
    public void TheTickingHelpersKeepTheirPace() => Isolated.Engine(run =>
    {
        List<string> news = [];
        NewsHandle.S.AddAction(() => news.Add("first"), NewsHandle.S.GetActionId());
        NewsHandle.S.AddAction(() => news.Add("second"), NewsHandle.S.GetActionId());
        // The meter has to be touched before the wait, so that it exists while the frames it
        // measures go by.
        ShowFps meter = ShowFps.S;
        run.Wait(1.2);
        // Both actions were added at the same moment, but they are run one at a time: after 1.2
        // seconds the second is still waiting.
        Assert.Equal(["first"], news);
        Assert.Equal(60, meter.f_Fps, 0.5);

        var creator = new CountingCreater(10);
        // 9.4 seconds fall short of the period of 10. In all 9.4 + 1.2 + 0.2 = 10.8 seconds pass,
        // which hold one full period, yet with the call of Alloe in between two creations are
        // counted.
        creator.Tick(9.4f);
        Assert.Equal(0, creator.Count);
        creator.Tick(1.2f);
        creator.Alloe();
        creator.Tick(0.2f);
        Assert.Equal(2, creator.Count);
    });

    private sealed class CountingCreater(float seconds) : TimeCreater(seconds)
    {
        public int Count { get; private set; }

        public override void Create() => Count++;
    }
}
