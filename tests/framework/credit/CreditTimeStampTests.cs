/*
 * Checks that CreditTimeStamp.Next follows the clock in milliseconds but adds one to its last
 * stamp when the clock has not moved.
 */
namespace Plumbrix.Tests;

public class CreditTimeStampTests
{
    [Fact]
    public void RequestsOfOneMillisecondAreStampedApartAndAClockSetBackIsFollowed() => Isolated.Engine(run =>
    {
        // The test zone is two hours ahead of universal time.
        run.SetClock(new DateTime(2030, 1, 1, 2, 0, 0, 500));
        Assert.Equal(["1893456000500", "1893456000501", "1893456000502"], Enumerable.Range(0, 3).Select(_ => CreditTimeStamp.Next()));
        run.Host.Clock.Advance(TimeSpan.FromMilliseconds(10));
        Assert.Equal("1893456000510", CreditTimeStamp.Next());

        // One day back is 86,400,000 ms less; the stamp drops by that instead of counting on from
        // 510.
        run.SetClock(new DateTime(2029, 12, 31, 2, 0, 0, 500));
        Assert.Equal("1893369600500", CreditTimeStamp.Next());
    });
}
