/*
 * Measures the game against the bare program by running both as child processes and comparing the
 * figures they print. Run plays the headless part once, then the given number of rounds; Round
 * starts the parts one after another through Game and Bare, which both end in Measure. Measure
 * turns a child's output into a dictionary of figures, and Ratio and Line print the medians with
 * their spread. All children share one data folder and, where there is no screen, one virtual
 * display, both held until Dispose.
 */
using System.Diagnostics;
using System.Globalization;
using SkiaSharp;
using Figures = System.Collections.Generic.Dictionary<string, double>;

namespace Plumbrix.Dev;

/// <summary>Runs the game's parts and the bare program in alternated rounds, and prints how they compare.</summary>
internal sealed class Bench : IDisposable
{
    /// <summary>Fewer rounds than this let one disturbed run decide a figure.</summary>
    public const int LeastRounds = 5;

    /// <summary>
    /// The fixed floor of playable_ratio, which has no counterpart in the bare program: 1500 ms
    /// gives 1.50.
    /// </summary>
    private const double LogoMilliseconds = 1000;

    // A part plays for a minute, and on a busy machine its window takes that again to open and close.
    private static readonly TimeSpan BenchPatience = TimeSpan.FromMinutes(5);
    private const double Megabyte = 1024 * 1024;

    private readonly TempFolder m_Data = new();

    // Large enough for the window to open at the screen's own 720 by 1280.
    private readonly VirtualDisplay? m_Display = HasDisplay ? null : new(new SKSizeI(2560, 1440));

    /// <summary>
    /// Outside Linux a screen is taken for granted. On Linux one of the two variables must be set
    /// and not empty.
    /// </summary>
    private static bool HasDisplay => !OperatingSystem.IsLinux()
        || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }
        || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };

    public void Run(bool details, int rounds)
    {
        Figures headless = Game(BenchPart.Headless);

        // A single run of either side swings by half on a shared machine, so each round runs both, in turn, and
        // every ratio is the median of the rounds' own.
        List<BenchRound> all = [.. Enumerable.Range(0, rounds).Select(_ => Round())];
        BenchRound first = all[0];
        // Names come from the first round but are looked up in all of them, so each round must
        // report the same screens. Ordering by the median keeps one slow round from choosing the
        // slowest screen.
        var openings = first.Screens.Keys.Where(name => name.StartsWith("open_", StringComparison.Ordinal))
            .OrderByDescending(name => Median(all, round => round.Screens[name]))
            .ToList();
        string slowest = openings[0];

        Ratio(all, "frame_ratio", r => r.Pile["frame_ms"], r => r.Bare["frame_ms"], "ms", $"{first.Pile["sprites"]} sprites and {first.Pile["texts"]} texts");
        Line(all, "draws_per_frame", r => r.Pile["draws"], "GL draw calls of a board frame with 50 moving balls");
        Line(all, "idle_cpu", r => r.Idle["idle_cpu"], "% of a core, all threads, a board at rest in the paced window");
        Ratio(all, "hitch_ratio", r => r.Play["p99_ms"], r => r.Bare["frame_ms"], "ms", $"{first.Play["drops"]} drops, {first.Play["closed"]} screens closed");
        Ratio(all, "open_ratio", r => r.Screens[slowest], r => r.Bare["frame_ms"], "ms", $"{slowest["open_".Length..]}, of {openings.Count} screens");
        Ratio(all, "growth_ratio", r => r.Pile["double_frame_ms"], r => r.Pile["frame_ms"], "ms", "100 balls and 50");
        Ratio(all, "start_ratio", r => r.Start["start_ms"], r => r.BareStart["start_ms"], "ms", $"a window of {first.Pile["width"]} x {first.Pile["height"]}");
        Ratio(all, "logo_ratio", r => r.Start["logo_ms"], r => r.BareStart["start_ms"], "ms", "to the logo screen's first frame");
        Ratio(all, "playable_ratio", r => r.Start["playable_ms"], _ => LogoMilliseconds, "ms", "a returning player");
        Ratio(all, "memory_ratio", r => r.Play["memory"] / Megabyte, r => r.Bare["memory"] / Megabyte, "MB", "after the minute's play");
        Line(all, "idle_alloc_bytes", r => r.Pile["idle_bytes"], "a frame, with 50 balls at rest");
        // Simulated seconds per real second: 600 s simulated in 4 s prints 150. It comes from a
        // single run, so no spread is shown.
        Line("headless_speed", headless["simulated_s"] / headless["took_s"], $"{Rounded(headless["simulated_s"])} s simulated in {Rounded(headless["took_s"])} s");
        if (details)
        {
            openings.ForEach(name => Ratio(all, name["open_".Length..], r => r.Screens[name], r => r.Bare["frame_ms"], "ms", "its first opening"));
        }
    }

    public void Dispose()
    {
        m_Display?.Dispose();
        m_Data.Dispose();
    }

    private static double Median(List<BenchRound> rounds, Func<BenchRound, double> figure) =>
        BenchParts.Percentile(rounds.Select(figure), 0.5);

    private static void Ratio(
        List<BenchRound> rounds, string name, Func<BenchRound, double> value, Func<BenchRound, double> floor, string unit, string what)
    {
        // Dividing within each round cancels a slowdown that hit both sides. The result can differ
        // from the quotient of the printed medians: 2/1, 9/3 and 4/4 have a median ratio of 2.00,
        // while their medians are 4 over 3.
        List<double> ratios = [.. rounds.Select(round => value(round) / floor(round))];
        string medians = $"{Rounded(Median(rounds, value))} {unit} over {Rounded(Median(rounds, floor))} {unit}";
        Line(name, BenchParts.Percentile(ratios, 0.5), $"{Spread(ratios)} {medians}; {what}");
    }

    private static void Line(List<BenchRound> rounds, string name, Func<BenchRound, double> figure, string what)
    {
        List<double> values = [.. rounds.Select(figure)];
        Line(name, BenchParts.Percentile(values, 0.5), $"{Spread(values)} {what}");
    }

    private static void Line(string name, double value, string what) =>
        Console.WriteLine($"{name,-16} {Rounded(value),-6} {what}");

    private static string Spread(List<double> values) => $"({Rounded(values.Min())} to {Rounded(values.Max())})";

    /// <summary>
    /// Keeps about three digits: 3.14159 prints as 3.14, 42.53 as 42.5 and 640.4 as 640.
    /// </summary>
    private static string Rounded(double value) => value.ToString(value < 10 ? "0.00" : value < 100 ? "0.0" : "0", CultureInfo.InvariantCulture);

    private BenchRound Round()
    {
        Figures screens = Game(BenchPart.Screens);
        Figures play = Game(BenchPart.Play);
        Figures pile = Game(BenchPart.Pile);
        // Must follow the Pile part, whose window size, sprites and texts it copies so that both
        // draw the same load.
        Figures bare = Bare(pile, BenchParts.PileFrames);
        Figures start = Game(BenchPart.Start);
        // A single frame is enough here, as only the time to the first one is used.
        Figures bareStart = Bare(pile, 1);
        Figures idle = Game(BenchPart.Idle);
        return new BenchRound(screens, play, pile, bare, start, bareStart, idle);
    }

    private Figures Game(BenchPart part) => Measure("Plumbrix.Dev", ["bench", "--part", $"{part}", "--data", m_Data.Path]);

    private Figures Bare(Figures pile, int frames)
    {
        // The order is that of the bare program's arguments. It parses them as integers, so the
        // figures must be whole numbers.
        double[] numbers = [pile["width"], pile["height"], frames, BenchParts.PileBalls, pile["sprites"], pile["texts"]];
        return Measure("Plumbrix.Bare", [.. numbers.Select(number => number.ToString(CultureInfo.InvariantCulture))]);
    }

    private Figures Measure(string program, string[] arguments)
    {
        // Timestamps count from the same moment in every process.
        long launched = Stopwatch.GetTimestamp();
        using var child = ChildProcess.Ours(program, arguments, m_Display is null ? [] : [("DISPLAY", m_Display.Name)]);
        // Reading starts before the wait, because a child that fills the output pipe would block
        // and never exit.
        Task<string> output = child.Output.ReadToEndAsync();
        // Any exit code but zero ends the whole bench, with the child's errors in the message.
        if (child.Finish(BenchPatience) != 0)
        {
            throw new DriverException($"{program} {string.Join(' ', arguments)} failed.\n{child.Errors}");
        }

        // A line such as "frame_ms 4.2" becomes one entry, and words after the second are ignored.
        // A repeated name or a line without a number throws.
        Figures figures = output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(' '))
            .ToDictionary(words => words[0], words => double.Parse(words[1], CultureInfo.InvariantCulture));
        // Only children that report a first frame get a start time. It runs from before the
        // launch, so it includes starting the process.
        if (figures.TryGetValue("first_shown", out double shown))
        {
            figures["start_ms"] = Stopwatch.GetElapsedTime(launched, (long)shown).TotalMilliseconds;
        }

        if (figures.TryGetValue("logo_shown", out double logo))
        {
            figures["logo_ms"] = Stopwatch.GetElapsedTime(launched, (long)logo).TotalMilliseconds;
        }

        return figures;
    }
}
