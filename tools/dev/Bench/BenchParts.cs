using System.Diagnostics;
using System.Globalization;
using Norvex;
using Plumbrix.Bare;
using Plumbrix.Desktop;
using Plumbrix.Game;

namespace Plumbrix.Dev;

/// <summary>Runs one part of the bench in this process, and prints its raw figures as "name value" lines.</summary>
internal static class BenchParts
{
    public const int PileBalls = 50;
    public const int PileFrames = 600;

    private const double HeadlessSeconds = 180;
    private const double PlaySeconds = 60;
    private const int RestFrames = 300;
    private const int CountedFrames = 60;

    // Seconds of the game's time that a pile of fifty may take to fall asleep.
    private const int RestPatience = 40;

    // The kernel's unit of processor time in /proc, the same on every Linux machine.
    private const double TicksPerSecond = 100;
    private static readonly TimeSpan s_IdleLength = TimeSpan.FromSeconds(10);

    public static void Run(BenchPart part, string dataFolder)
    {
        if (part == BenchPart.Headless)
        {
            PlayHeadless(dataFolder);
            return;
        }

        // From here on as the game's own Main.
        EngineLog.Written += entry => Console.Error.WriteLine(entry);
        using var game = new DesktopGame(dataFolder);
        Start(game);
        using var run = new WindowDriver(game);
        switch (part)
        {
            case BenchPart.Screens:
                foreach (var (screen, milliseconds) in ScreenTour.Take(run))
                {
                    Print($"open_{screen}", milliseconds);
                }

                break;
            case BenchPart.Play:
                Play(run);
                break;
            case BenchPart.Pile:
                ThrowPiles(run);
                break;
            case BenchPart.Idle:
                Idle(game, run);
                break;
        }
    }

    /// <summary>The value that a share of the values do not exceed.</summary>
    public static double Percentile(IEnumerable<double> values, double share)
    {
        double[] sorted = [.. values.Order()];
        return sorted[(int)(sorted.Length * share)];
    }

    private static void PlayHeadless(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        File.WriteAllText(Path.Combine(dataFolder, "settings.json"), """{ "AppConfig": { "m_IsGuideActive": false } }""");

        // The windowed parts must come back as the same device, or the server rightly keeps the account from them.
        File.WriteAllText(Path.Combine(dataFolder, "device-id"), HeadlessHost.StandardDeviceId);
        using var run = new Driver(dataFolder);

        // The other parts run on the real clock, and should find that the player has only just left.
        run.SetClock(DateTime.Now.AddSeconds(-2 * HeadlessSeconds));
        run.StartPlaying();
        long start = Stopwatch.GetTimestamp();
        new BriskPlayer(run).Play(HeadlessSeconds);
        Print("took_s", Stopwatch.GetElapsedTime(start).TotalSeconds);
        Print("simulated_s", HeadlessSeconds);
    }

    // Unlike the rest, this runs on real time: the logo waits for it, and work goes on behind the logo.
    private static void Start(DesktopGame game)
    {
        long frameStart = Stopwatch.GetTimestamp();
        long RunUntil(Func<bool> condition)
        {
            for (var waited = Stopwatch.StartNew(); waited.Elapsed < ChildProcess.Patience;)
            {
                long previous = frameStart;
                frameStart = Stopwatch.GetTimestamp();
                game.Frame(Stopwatch.GetElapsedTime(previous, frameStart).TotalSeconds);
                if (condition())
                {
                    game.Show();
                    return Stopwatch.GetTimestamp();
                }
            }

            throw new DriverException("The game did not start. The data folder must hold a returning player.");
        }

        long logoShown = RunUntil(() => SceneObject.FindBehaviour<LogoPanel>() is not null);
        long ballShown = RunUntil(() => BallMgr.S.BallInHand is not null);
        Print("first_shown", game.FirstShown);
        Print("logo_shown", logoShown);
        Print("playable_ms", Stopwatch.GetElapsedTime(logoShown, ballShown).TotalMilliseconds);
        Print("width", game.PixelSize.Width);
        Print("height", game.PixelSize.Height);
    }

    private static void Play(WindowDriver run)
    {
        var player = new BriskPlayer(run);
        Print("p99_ms", Percentile(run.Measure(() => player.Play(PlaySeconds)), 0.99));
        Print("drops", player.Drops);
        Print("closed", player.Closed);
        Print("memory", Environment.WorkingSet);
    }

    private static void ThrowPiles(WindowDriver run)
    {
        // The next part's start should find the player's own board, not a test pile of a hundred balls that merges
        // for half a second before the first ball is in hand.
        var board = BallMgr.S.Balls.Select(ball => (ball.level, ball.Transform.Position, ball.Transform.EulerAngles)).ToList();

        // Without a board, no merge that was left over from the last run can call a screen up.
        ClearBoard();
        run.Wait(1);
        new BriskPlayer(run).ReturnToBoard();
        Print("frame_ms", ThrowPile(run, PileBalls, PileFrames));
        long draws = DesktopGame.GlDraws;
        BallMgr.S.ForceAllBall();
        run.Frame(CountedFrames);
        Print("draws", (double)(DesktopGame.GlDraws - draws) / CountedFrames);
        List<Behaviour> parts = [.. NodeFinder.ActiveNodes.SelectMany(node => node.SceneObject.Behaviours)];
        Print("sprites", parts.Count(IsShownSprite));
        Print("texts", run.Texts.Count);

        WaitForRest(run);
        long allocated = run.Allocated;
        run.Frame(RestFrames);
        Print("idle_bytes", (double)(run.Allocated - allocated) / RestFrames);

        // The pool holds a hundred balls, the one in hand among them.
        BallMgr.S.BallInHand?.Recycle();
        Print("double_frame_ms", ThrowPile(run, 2 * PileBalls, PileFrames / 2));

        ClearBoard();
        board.ForEach(ball => BallMgr.S.LoadBallByData(ball.level, ball.Position, ball.EulerAngles));
        BallMgr.S.SaveData();
    }

    private static void Idle(DesktopGame game, WindowDriver run)
    {
        // The pile that the other parts leave behind would still be settling.
        new BriskPlayer(run).ReturnToBoard();
        ClearBoard();
        WaitForRest(run);
        run.Wait(1);

        // The kernel counts the time of every thread of the process, software GL's among them.
        var changes = game.App.Runtime.GetOrCreate<FrameChanges>();
        (long pixels, long frames) = (changes.TakenPixels, changes.TakenFrames);
        double before = ProcessorSeconds();
        long start = Stopwatch.GetTimestamp();
        game.Play(s_IdleLength);
        double took = Stopwatch.GetElapsedTime(start).TotalSeconds;
        Print("idle_cpu", 100 * (ProcessorSeconds() - before) / took);
        Print("idle_changed_px", (changes.TakenPixels - pixels) / (double)Math.Max(1, changes.TakenFrames - frames));
    }

    /// <summary>The user and system time of the whole process, from the kernel's own account of it.</summary>
    private static double ProcessorSeconds()
    {
        if (!OperatingSystem.IsLinux())
        {
            return Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds;
        }

        // The name in brackets may hold spaces; the fields after it start with the state, and utime is the 14th.
        string stat = File.ReadAllText("/proc/self/stat");
        string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / TicksPerSecond;
    }

    private static double ThrowPile(WindowDriver run, int balls, int frames)
    {
        ClearBoard();
        for (int i = 0; i < balls; i++)
        {
            var (level, x, height) = Pile.Place(i);
            run.Lay(level, x, height);
        }

        // Merging would leave a handful within seconds.
        BallMgr.S.EnableAllCheckCol(false);
        List<double> lengths = run.Measure(() =>
        {
            for (int i = 0; i < frames; i += Pile.ThrowEvery)
            {
                BallMgr.S.ForceAllBall();
                run.Frame(Pile.ThrowEvery);
            }
        });
        return BallMgr.S.Balls.Count == balls
            ? Percentile(lengths, 0.5)
            : throw new DriverException($"Only {BallMgr.S.Balls.Count} of {balls} balls stayed on the board.");
    }

    private static void WaitForRest(Driver run)
    {
        // Places that stay put for a second are not yet rest: the physics still steps a body that has not fallen
        // asleep, and allocates while it does, so a pile that settles slowly would count in the figure of a still board.
        IReadOnlyList<BoardBall> before = [];
        for (int seconds = 0; seconds < RestPatience && !(run.Balls.SequenceEqual(before) && IsAsleep()); seconds++)
        {
            before = run.Balls;
            run.Wait(1);
        }
    }

    private static bool IsAsleep() => BallMgr.S.Balls.All(ball => ball.Get<PhysicsBody>() is not { IsSleeping: false });

    private static void ClearBoard() => BallMgr.S.Balls.ToList().ForEach(ball => ball.Recycle());

    private static bool IsShownSprite(Behaviour part) =>
        part is SpriteRenderer { Enabled: true, Color.A: > 0 } or Image { IsShowing: true } or RawImage { IsShowing: true };

    private static void Print(string name, double value) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:R}"));
}
