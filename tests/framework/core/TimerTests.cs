/*
 * Tests timers on real, game and calendar time, and the heap that orders them by due time.
 * Callbacks write into local lists or counters, and the run handle moves time by waits, frames or
 * clock steps. The heap test needs no engine: it generates scores and compares the order of the
 * pops with a plain sort.
 */
using CsCheck;
using Timer = Norvex.Timer;

namespace Plumbrix.Tests;

public class TimerTests
{
    [Fact]
    public void TimersRepeatCountAndCancelOnTheirOwnClocks() => Isolated.Engine(run =>
    {
        var ticks = new List<string>();
        var thrice = Timer.S.Post2Really(tick => ticks.Add($"real {tick}"), 2, 3);
        Timer.S.Post2Scale(tick => ticks.Add($"game {tick}"), 1);
        var cancelled = Timer.S.Post2Really(_ => ticks.Add("cancelled"), 3);
        Assert.Equal(2, thrice);
        Assert.True(Timer.S.Cancel(cancelled));

        Time.Scale = 0;
        run.Wait(5.9);
        // Real ticks fall at 2, 4 and 6 seconds, so 5.9 allows two. Game time is stopped, so its
        // one-second timer has not begun to count down.
        Assert.Equal(["real 1", "real 2"], ticks);

        Time.Scale = 1;
        run.Wait(5);
        Assert.Equal(["real 1", "real 2", "real 3", "game 1"], ticks);
        // A timer that has finished, one already cancelled and an id never given out all answer
        // false.
        Assert.All([thrice, cancelled, -1], id => Assert.False(Timer.S.Cancel(id)));
    });

    [Fact]
    public void NothingRunsTwiceInAFrameAndAThrowingTimerIsDropped() => Isolated.Engine(run =>
    {
        int endless = 0, runs = 0, inner = 0;
        // A negative delay is due on the next frame and -1 repeats without end. The variable needs
        // its starting 0 because the lambda captures it before Post2Really returns the id.
        endless = Timer.S.Post2Really(tick => _ = (runs = tick) == 3 && Timer.S.Cancel(endless), -5, -1);
        Timer.S.Post2Really(_ => Timer.S.Post2Really(tick => inner = tick, 0), 0);
        run.Frame();
        // Although both are overdue, the repeating timer runs once per frame, and a timer posted
        // from a callback waits for the next one.
        Assert.Equal((1, 0), (runs, inner));
        run.Frame(5);
        Assert.Equal((3, 1), (runs, inner));

        run.ExpectException("boom");
        var thrower = Timer.S.Post2Really(_ => throw new InvalidOperationException($"boom {runs++}"), 0, -1);
        run.Frame(3);
        // The counter goes from 3 to 4 only once in three frames, so the timer was dropped after
        // its first throw.
        Assert.Equal((4, false), (runs, Timer.S.Cancel(thrower)));
    });

    [Fact]
    public void ClockTimesAndMidnightAreNoticed() => Isolated.Engine(run =>
    {
        var seen = new List<string>();
        run.SetClock(new DateTime(2027, 12, 31, 23, 59, 30));
        EventSystem.S.Register(EngineEventID.OnDateUpdate, (_, _) => seen.Add("new day"));
        Timer.S.Post2Really(_ => seen.Add("ahead"), WallClock.Now.AddSeconds(5));
        // A time less than a second gone is accepted silently; two seconds gone brings a warning,
        // yet that timer still fires.
        Timer.S.Post2Really(_ => seen.Add("past"), WallClock.Now.AddSeconds(-0.9));
        Assert.Empty(run.Warnings);
        Timer.S.Post2Really(_ => seen.Add("past"), WallClock.Now.AddSeconds(-2));
        Assert.Equal(["Timer Set Pass Time..."], run.Warnings);

        var helper = new TimerHelper();
        helper.Add(Timer.S.Post2Scale(_ => seen.Add("cleared"), 0));
        helper.Clear();

        run.Step(4.9);
        Assert.Equal(["past", "past"], seen);
        // This step ends 54.9 seconds after 23:59:30, past both the timer and midnight. The later
        // steps must not report the day again.
        run.Step(50);
        run.Step(6);
        run.Step(61);
        Assert.Equal(["past", "past", "ahead", "new day"], seen);
    });

    [Fact]
    public void TheHeapStaysOrderedThroughRemovalsRescoringAndTurningOver() =>
        Gen.Select(Gen.Int[0, 50].Array[2, 40], Gen.Enum<eBinaryHeapBuildMode>(), Gen.Bool).Sample((scores, build, turn) =>
        {
            // At least two items are generated, because the first is removed and the second is
            // rescored. The new score of 25 lies mid-range, so the item may have to move either
            // way.
            var items = scores.Select(score => new Timer.TimeItem { sortScore = score }).ToArray();
            var heap = new BinaryHeap<Timer.TimeItem>(items[..1], eBinaryHeapSortMode.kMin);
            heap.Insert(items[1..], build);
            heap.RemoveAt(items[0].heapIndex);
            items[1].sortScore = 25;
            items[1].RebuildHeap(heap);
            heap.Sort(turn ? eBinaryHeapSortMode.kMax : eBinaryHeapSortMode.kMin);

            var expected = items[1..].Select(item => item.sortScore).OrderBy(score => turn ? -score : score);
            Assert.Equal(expected, items[1..].Select(_ => heap.Pop()!.sortScore).ToArray());
            Assert.Null(heap.Pop());
        });
}
