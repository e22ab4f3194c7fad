/*
 * Tests the harness itself: that runs do not share statics, that a logged exception decides the
 * result, and that a second run on the same folder acts as a restart. The bodies hand their
 * findings back through captured variables, which are checked after the run.
 */
using Xunit.Sdk;

namespace Plumbrix.Tests;

public class IsolationTests
{
    /// <summary>
    /// Each run raises its own copy from 0 to 1, and the copy that the test itself sees stays 0.
    /// </summary>
    private static int s_Runs;

    private sealed record Order(Key Key, List<Key> Others);

    [Fact]
    public void EachRunHasItsOwnStaticsAndPlainVariablesCrossBothWays()
    {
        var order = new Order(Key.A, [Key.B]);
        List<int> seen = [];
        var last = Key.None;
        for (int i = 0; i < 2; i++)
        {
            Isolated.Engine(_ =>
            {
                seen.Add(++s_Runs);
                last = order.Others[0];
            });
        }

        Assert.Equal([1, 1], seen);
        Assert.Equal(Key.B, last);
        Assert.Equal(0, s_Runs);
    }

    [Fact]
    public void ALoggedExceptionFailsTheTestUnlessExpected()
    {
        static void Throw(TestRun run)
        {
            // The posted action throws during the next frame, not here, so the exception reaches
            // the test by way of the log.
            run.Runtime.Post(() => throw new InvalidOperationException("boom"));
            run.Frame();
        }

        Assert.Contains("boom", Assert.ThrowsAny<XunitException>(() => Isolated.Engine(Throw)).Message);
        // Nothing is thrown here; the run fails because the expected exception never came.
        Assert.ThrowsAny<XunitException>(() => Isolated.Engine(run => run.ExpectException("boom")));
        Isolated.Engine(run =>
        {
            run.ExpectException("boom");
            Throw(run);
        });
    }

    [Fact]
    public void TheWallClockGoesOnOverARestart()
    {
        using var data = new TempFolder();
        DateTime closed = default;
        Isolated.Engine(
            run =>
            {
                run.Wait(5);
                closed = WallClock.Now;
            },
            data);

        Assert.Equal(SteppedClock.FirstMorning.AddSeconds(5), closed, TimeSpan.FromMilliseconds(1));
        Isolated.Engine(_ => Assert.Equal(closed, WallClock.Now), data);
    }
}
