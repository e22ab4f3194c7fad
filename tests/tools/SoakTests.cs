/*
 * Tests the soak, a long automatic game that reports violations. Two tests start it as a child
 * process and read its output and trace. The others plant faults through Sabotage, which plays a
 * body in a SoakRun of its own and returns the violations recorded, and AssertReported then asks
 * for exactly those expected.
 */
using Plumbrix.Services;
using Timer = Norvex.Timer;

namespace Plumbrix.Tests;

public class SoakTests
{
    [Fact]
    public void AShortSoakFindsNothingAndRepeatsMoveForMove()
    {
        static (string Output, string[] Moves) Soak(int minutes)
        {
            using var trace = new TempFolder();
            using var dev = ChildProcess.Ours(
                "Plumbrix.Dev", ["soak", "--minutes", $"{minutes}", "--seed", "1", "--trace", trace.Path]);
            string output = dev.Output.ReadToEnd();
            Assert.True(dev.Finish() == 0, output + dev.Errors);
            // Heap readings differ from one process to the next, so their lines are left out of
            // the comparison.
            return (output, [.. File.ReadLines(trace["trace.txt"]).Where(line => !line.Contains(" heap "))]);
        }

        var (output, moves) = Soak(minutes: 5);

        // Its last lines may be those of quitting, which the longer run did not do at that moment.
        string[] replayed = [.. Soak(minutes: 2).Moves.SkipLast(5)];

        // The pattern asks for ten drops or more, so a soak that hardly played does not pass.
        Assert.Matches(@"^minutes 5\s+drops [1-9]\d+\s+violations 0\s", output);
        // With the same seed, the shorter run's moves must be the beginning of the longer one's.
        Assert.Equal(moves[..replayed.Length], replayed);
    }

    [Fact]
    public void ASoakPlaysAgainstTheServerThatItsSettingsName()
    {
        // It refuses each request with 503 and an empty body; what counts is that the login
        // arrived here.
        using var server = new RecordingServer(_ => (503, []));
        using var data = new TempFolder();
        string settings = data.Write("mine.json", $$"""{ "CreditHttpConfig": { "m_BaseUrl": "{{server.Url}}" } }""");
        using var dev = ChildProcess.Ours("Plumbrix.Dev", ["soak", "--minutes", "1", "--calm", "--settings", settings]);
        string output = dev.Output.ReadToEnd();
        dev.Finish();

        Assert.StartsWith("minutes 1", output);
        Assert.Contains(server.Heard, request => request.Contains("/app_login"));
        Assert.DoesNotContain("beans", output);
    }

    [Fact]
    public void FaultsOfTheBoardAndExceptionsAreViolations()
    {
        List<string> violations = Sabotage(run =>
        {
            Timer.S.Post2Scale(_ => throw new InvalidOperationException("Out of beans"), 0.1f);
            // Record.Exception catches this one, yet its '42' is expected among the violations:
            // being caught does not hide an exception from the soak.
            Timer.S.Post2Scale(_ => Record.Exception(() => new Dictionary<int, int>()[42]), 0.1f);
            // Two balls of the same level lie side by side with their check flags off, which is
            // the "unmerged" case.
            run.Lay(3, -300).canCheckFlag = false;
            run.Lay(3, -230).canCheckFlag = false;
            // A kinematic body does not fall, so these two stay where they are laid: one in the
            // air, one at the top.
            run.Lay(1, 200, height: 400).Get<PhysicsBody>()!.Kind = BodyKind.Kinematic;
            run.Lay(2, -200, height: 780).Get<PhysicsBody>()!.Kind = BodyKind.Kinematic;
            run.Lay(4, 900);
            run.Wait(6);

            // This ball comes after the long wait and lives for a single frame, which must be
            // enough for its position to be noticed.
            BallBase lost = run.Lay(5, 0);
            lost.SceneObject.SetActive(false);
            lost.Transform.LocalPosition = new Vector3(float.NaN);
            run.Frame();
            lost.Recycle();
        });

        AssertReported(
            violations,
            "Out of beans", "'42'", "unmerged", "hangs in the air", "hangs at the top", "outside", "not a number");
        // The plan is for ten minutes, but the printed command asks for just the one in which the
        // fault showed.
        Assert.Contains("replay: ./dev soak --seed 0 --minutes 1 --calm", violations[0]);
    }

    [Fact]
    public void LeaksAndAWrongBalanceAreViolations()
    {
        List<string> violations = Sabotage(run =>
        {
            // A made-up heap, which the timer below raises by one mebibyte a tick, keeps the leak
            // independent of real memory use.
            long heap = 0;
            run.ReadHeap = () => heap;
            run.App.Server.SetBalance(CreditLocalInfoMgr.data.userId!, 77);
            Timer.S.Post2Really(
                tick =>
                {
                    // Each tick leaves behind an object, an endless tween, a listener and a timer
                    // set for an hour, which is far beyond the four minutes played. Each kind must
                    // be reported by itself.
                    var litter = new SceneObject("Litter");
                    litter.Transform.TweenScale(2, 1).SetLoops(-1, LoopKind.BackAndForth);
                    EventSystem.S.Register(EventID.OnDropMax, (_, _) => litter.Destroy());
                    Timer.S.Post2Really(_ => litter.Destroy(), 3600);
                    heap += 1 << 20;
                },
                delay: 10,
                repeat: -1);
            run.Play(new Bot(run, new Random(1)), until: () => run.Record.Minutes > 4);
        });

        AssertReported(
            violations,
            "77 on the server", "objects named Litter", "in listeners", "in timers", "in tweens", "in the heap");
    }

    [Fact]
    public void AChangeThatQuittingDoesNotSaveIsAViolation()
    {
        List<string> violations = Sabotage(run =>
        {
            // Saving first leaves the field set on the next line as the one unsaved change.
            CreditJPInfoMgr.Save();
            CreditJPInfoMgr.data.m_HvEnterDraw_Main = 7;
            run.Play(new Bot(run, new Random(1)), until: () => true);
        });

        AssertReported(violations, "CreditJackpotData was not saved");
    }

    [Fact]
    public void BeingStuckIsAViolation()
    {
        AssertReported(PlayAfter(() => OverlayView.Open("Trap", modal: true)), "cannot be left: Trap");
        // The pause leaves the board as it is, and the game then accepts no drop for the bot.
        AssertReported(PlayAfter(() => BallMgr.S.GamePause(clear: false)), "takes no ball");

        static List<string> PlayAfter(Action fault) => Sabotage(run =>
        {
            fault();
            run.Play(new Bot(run, new Random(1)), until: () => run.Record.Minutes > 3);
        });
    }

    private static List<string> Sabotage(Action<SoakRun> body)
    {
        // The record is made outside the run because it is read after the run has ended. The run
        // is disposed inside the context, so what closing adds is already in the list returned.
        var record = new SoakRecord(new SoakPlan(Minutes: 10, IsCalm: true));
        using var data = new TempFolder();
        data.Write("settings.json", """{ "AppConfig": { "m_IsGuideActive": false } }""");
        string folder = data.Path;
        RunContext.Run(() =>
        {
            // Other tests share this process's heap.
            using var run = new SoakRun(folder, record, TextWriter.Null) { ReadHeap = () => 0 };
            run.StartPlaying();
            run.Wait(1);
            body(run);
        });
        return record.Violations;
    }

    private static void AssertReported(List<string> violations, params string[] expected)
    {
        string all = string.Join('\n', violations);
        Assert.All(expected, text => Assert.True(all.Contains(text), $"No \"{text}\" in:\n{all}"));
        // The count must match too, so a violation that nobody planted fails the test as surely as
        // a missing one.
        Assert.True(violations.Count == expected.Length, all);
    }
}
