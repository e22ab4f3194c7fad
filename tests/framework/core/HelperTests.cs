/*
 * Tests the small helpers for parsing, text, angles, random numbers and name lookup. The parsers,
 * text helpers and angles are plain calls with fixed inputs. The random sequence and the lookups
 * run in an engine run, since they touch shared state or report warnings and errors. Many cases
 * record odd results that callers may rely on, so a changed value here is a changed contract.
 */
namespace Plumbrix.Tests;

public class HelperTests
{
    [Fact]
    public void ParsersGiveZeroForWhatTheyCannotRead()
    {
        Assert.Equal([true, false, true, false, false], new[] { "2", "0", " True ", "yes", null }.Select(Helper.String2Bool));
        // The empty item between the commas counts as 0 and keeps its place.
        Assert.Equal([1, 0, 3], Helper.String2ListInt("1,,3", ","));
        Assert.Equal([0.5f, 0], Helper.String2ListFloat("0.5|x", "|"));
        Assert.Empty(Helper.String2ListInt("", ","));
        // Unlike the list parser above, the array parser turns an empty text into one 0.
        Assert.Equal([0], Helper.String2IntArray("", ','));
        Assert.Equal(new Vector3(1, 2, 0), Helper.String2Vector3("1,2"));
        Assert.Equal(Color.FromBytes(255, 128, 0), Helper.String2Color("255;128", ';'));
        // Seven digits leave a single "8" for the alpha, which is read as 8 and not as 0x80.
        Assert.Equal(Color.FromBytes(255, 128, 0, 8), Helper.String2ColorHex("FF80008"));
        Assert.Equal(Color.FromBytes(255, 128, 0, 128), "FF800080".HexToColor(alpha: true));
        Assert.Equal([false, false, true], new[] { "-1", "NULL", "nULL" }.Select(Helper.IsConfigStringValid));
        // "b" has no equals sign and "c=2=3" has two, so both are dropped.
        Assert.Equal(new() { ["a"] = "1", ["d"] = "4" }, Helper.GetUrlParmDict("a=1&b&c=2=3&d=4"));
        // The text "4" is read as a number, but the float 5f gives 0, as does an index out of
        // range.
        Assert.Equal([3, 4, 0, 0], new[] { 0, 1, 2, -1 }.Select(index => Helper.QueryIntArgs([3, "4", 5f], index)));
    }

    [Fact]
    public void TextsAndPathsAreTakenApart()
    {
        // From the 10K form on, the rest is cut off and not rounded: 10001 gives 10K and 123456
        // gives 123K.
        Assert.Equal(["9999", "10K", "123K"], new long[] { 9999, 10001, 123456 }.Select(Helper.FormatAmount));
        Assert.Equal("Open", Helper.GetFuncName(" Open (a, b)"));
        Assert.Equal(["a", "b"], Helper.GetFuncParams("Open(a, b) c"));
        Assert.Equal("Door.Open", Helper.GetClassName("Door_#2.Open"));
        // The Chinese character counts as two, so 1 + 2 + 1 = 4.
        Assert.Equal(4, Helper.GetCharacterCount("a豆b"));
        Assert.Equal("2 1", Helper.SafeFormat("{1} {0}", "1;2"));
        Assert.Equal("120", "00120".TrimHeadChar("0"));
        // Both kinds of slash part folders, and only the last extension goes. A name without an
        // extension gives an empty text.
        Assert.Equal(["c.d", ""], new[] { @"a/b\c.d.txt", "a.b/c" }.Select(Helper.GetFileNameFromPath));
        Assert.Equal("a/b", Helper.BackDir("a/b/c/d", 2));
        Assert.ThrowsAny<ArgumentException>(() => Helper.GetDirFromPath("name"));
        Assert.EndsWith("->HelperTests::TextsAndPathsAreTakenApart()", "->" + Helper.GetStackTraceModelName());
    }

    /// <summary>
    /// The columns are the input, its signed form, its form from 0 up to 360 and its direction. 190
    /// - 360 = -170 and -45 + 360 = 315; 180 becomes -180, so the signed range holds -180 but not
    /// 180.
    /// </summary>
    [Theory]
    [InlineData(190, -170, 190, eMovingDir.kLeft)]
    [InlineData(180, -180, 180, eMovingDir.kLeft)]
    [InlineData(30.5, 30.5, 30.5, eMovingDir.kUp_Right)]
    [InlineData(-45, -45, 315, eMovingDir.kRight)]
    [InlineData(-90, -90, 270, eMovingDir.kDown_Right)]
    [InlineData(-190, 170, 170, eMovingDir.kLeft)]
    public void AnglesAreFittedAndNamed(float angle, float signed, float unsigned, eMovingDir direction) => Assert.Equal(
        (signed, unsigned, direction), (Helper.AngleFit(angle), Helper.AngleFit2(angle), MathHelper.Angle2AnimDir(angle)));

    [Fact]
    public void TheRandomSequenceFollowsFromItsSeed() => Isolated.Engine(_ =>
    {
        RandomHelper.seed = 0;
        Assert.Equal((8, 2531011), (RandomHelper.Range(0, 10), RandomHelper.seed));
        // Passing the seed 0 anew repeats the first draw and leaves the same next seed.
        Assert.Equal((8, 2531011), (RandomHelper.Range(0, 10, newSeed: 0), RandomHelper.seed));
        // With the bounds reversed the first one comes back, and the seed still moves on by one
        // step.
        Assert.Equal((7, RandomHelper.CalSeed(2531011)), (RandomHelper.Range(7, 3), RandomHelper.seed));

        // Looks for a seed whose next value has its upper 16 bits all set, the largest draw, to
        // show that the float range can return its upper bound.
        var highest = Enumerable.Range(0, int.MaxValue).First(seed => RandomHelper.CalSeed(seed) >>> 16 == 0xFFFF);
        Assert.Equal(1f, RandomHelper.Range(0f, 1f, highest));

        var deck = Enumerable.Range(0, 20).ToList();
        var shuffled = deck.GetRandomList();
        // GetRandomList moves the items out, so the caller's list is left empty.
        Assert.Empty(deck);
        Assert.NotEqual(Enumerable.Range(0, 20), shuffled);
        Assert.Equal(Enumerable.Range(0, 20), shuffled.Order());
    });

    [Fact]
    public void MarkersAndClassNamesAreResolvedOrReported() => Isolated.Engine(run =>
    {
        var markers = new RegexHelper();
        markers.RegisterKeyProcess("<name>", () => "Ada");
        markers.RegisterKeyProcess("<name>", () => "Bob");
        Assert.Equal("Ada <b> Ada", markers.ProcessString("<name> <b> <name>"));
        Assert.Equal(["Already Register Key Process:<name>"], run.Warnings);

        Assert.IsType<AbstractTask>(CustomExtensions.CreateHandler<IThreadTask>("Norvex.AbstractTask"));
        Assert.IsType<HelperTests>(CustomExtensions.CreateHandler<object>("Plumbrix.Tests.HelperTests"));
        // This name gives null without an error, while the unknown name below is reported.
        Assert.Null(CustomExtensions.CreateHandler<IThreadTask>("Norvex.TaskLoop"));
        Assert.Null(CustomExtensions.CreateHandler<IThreadTask>("Nope"));
        Assert.Equal(["Not Find Handler Class:Nope"], run.Errors);
    });
}
