/*
 * Checks a sequence of joined and appended command nodes, whose jobs end only by hand, and a
 * position trigger whose callback moves its own threshold.
 */
namespace Plumbrix.Tests;

public class CommandChainTests
{
    private readonly List<string> m_Started = [];

    [Fact]
    public void JoinedNodesRunTogetherAndTheSequenceWaitsForAllOfThem()
    {
        Job a = new("a", m_Started), b = new("b", m_Started), c = new("c", m_Started), d = new("d", m_Started);
        CommandSequence sequence = new CommandSequence()
            .Join(a).Join(b).Append(new CommandGroup()).Append(new CommandSequence()).Append(c).Join(d);
        sequence.SetCommandNodeEventListener(_ => m_Started.Add("end"));

        sequence.Start();
        // The empty group and the empty sequence between the two pairs end at once, so when a
        // finishes last, c and d start together.
        foreach (var (job, started) in new[] { (b, "ab"), (a, "abcd"), (c, "abcd"), (d, "abcdend") })
        {
            job.FinishCommand();
            Assert.Equal(started, string.Concat(m_Started));
        }
    }

    /// <summary>
    /// The callback returns how far to move the threshold, which starts at 100 while the position
    /// is at 220. With 50 it passes 100, 150 and 200 and stops at 250; a move of zero or less ends
    /// the check after one call.
    /// </summary>
    [Theory]
    [InlineData(50, 3, 250)]
    [InlineData(0, 1, 100)]
    [InlineData(-10, 1, 90)]
    public void OneCheckReportsEachThresholdPassedAndAlwaysEnds(float distance, int calls, float threshold)
    {
        int made = 0;
        var trigger = new PositionTrigger();
        trigger.Init(new Vector3(999, 100, 0), () => new Vector3(0, 220, 0), OnPass, PositionTrigger.DirMode.Y);
        trigger.Update();

        Assert.Equal(calls, made);
        Assert.True(trigger.IsPassTrigger(new Vector3(0, threshold, 0)));
        Assert.False(trigger.IsPassTrigger(new Vector3(0, threshold - 1, 0)));

        float OnPass()
        {
            Assert.True(++made < 10);
            return distance;
        }
    }

    private sealed class Job(string name, List<string> started) : CommandNode
    {
        public override void Start() => started.Add(name);
    }
}
