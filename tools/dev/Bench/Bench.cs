using System.Diagnostics;
using SkiaSharp;
using Figures = System.Collections.Generic.Dictionary<string, double>;

namespace Plumbrix.Dev;

/// <summary>Runs the game's parts and the bare program one after another, and prints how they compare.</summary>
internal sealed class Bench : IDisposable
{
    private const int Starts = 3;
    private const double LogoMilliseconds = 1000;
    private const double Megabyte = 1024 * 1024;

    private readonly TempFolder m_Data = new();

    // Large enough for the window to open at the screen's own 720 by 1280.
    private readonly VirtualDisplay? m_Display = HasDisplay ? null : new(new SKSizeI(2560, 1440));

    private static bool HasDisplay => !OperatingSystem.IsLinux()
        || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }
        || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };

    public void Run(bool details)
    {
        Figures headless = Game(BenchPart.Headless);
        Figures screens = Game(BenchPart.Screens);
        Figures play = Game(BenchPart.Play);

        // A start is short and easily disturbed, so each side has several, in turn, and the middle one counts.
        Figures pile = Game(BenchPart.Pile);
        Figures bare = Bare(pile, BenchParts.PileFrames);
        var starts = Enumerable.Range(0, Starts).Select(_ => (Game: Game(BenchPart.Start), Bare: Bare(pile, 1))).ToList();
        double start = BenchParts.Percentile(starts.Select(pair => pair.Game["start_ms"]), 0.5);
        double bareStart = BenchParts.Percentile(starts.Select(pair => pair.Bare["start_ms"]), 0.5);
        double playable = BenchParts.Percentile(starts.Select(pair => pair.Game["playable_ms"]), 0.5);

        var openings = screens.Where(figure => figure.Key.StartsWith("open_", StringComparison.Ordinal))
            .Select(figure => (Screen: figure.Key["open_".Length..], Milliseconds: figure.Value))
            .OrderByDescending(opening => opening.Milliseconds)
            .ToList();
        double frame = bare["frame_ms"];
        Ratio("frame_ratio", pile["frame_ms"], frame, "ms", $"{pile["sprites"]} sprites and {pile["texts"]} texts");
        Ratio("hitch_ratio", play["p99_ms"], frame, "ms", $"{play["drops"]} drops, {play["closed"]} screens closed");
        Ratio("open_ratio", openings[0].Milliseconds, frame, "ms", $"{openings[0].Screen}, of {openings.Count} screens");
        Ratio("growth_ratio", pile["double_frame_ms"], pile["frame_ms"], "ms", "100 balls and 50");
        Ratio("start_ratio", start, bareStart, "ms", $"a window of {pile["width"]} x {pile["height"]}");
        Ratio("playable_ratio", playable, LogoMilliseconds, "ms", "a returning player");
        Ratio("memory_ratio", play["memory"] / Megabyte, bare["memory"] / Megabyte, "MB", "after the minute's play");
        Line("idle_alloc_bytes", pile["idle_bytes"], "a frame, with 50 balls at rest");
        Ratio("headless_speed", headless["simulated_s"], headless["took_s"], "s", "simulated and real");
        if (details)
        {
            openings.ForEach(opening => Ratio(opening.Screen, opening.Milliseconds, frame, "ms", "its first opening"));
        }
    }

    public void Dispose()
    {
        m_Display?.Dispose();
        m_Data.Dispose();
    }

    private static void Ratio(string name, double value, double floor, string unit, string what) =>
        Line(name, value / floor, $"{Rounded(value)} {unit} over {Rounded(floor)} {unit}; {what}");

    private static void Line(string name, double value, string what) =>
        Console.WriteLine($"{name,-16} {Rounded(value),-6} {what}");

    private static string Rounded(double value) => value.ToString(value < 10 ? "0.00" : value < 100 ? "0.0" : "0");

    private Figures Game(BenchPart part) => Measure("Plumbrix.Dev", ["bench", "--part", $"{part}", "--data", m_Data.Path]);

    private Figures Bare(Figures pile, int frames)
    {
        double[] numbers = [pile["width"], pile["height"], frames, BenchParts.PileBalls, pile["sprites"], pile["texts"]];
        return Measure("Plumbrix.Bare", [.. numbers.Select(number => $"{number}")]);
    }

    private Figures Measure(string program, string[] arguments)
    {
        // Timestamps count from the same moment in every process.
        long launched = Stopwatch.GetTimestamp();
        using var child = ChildProcess.Ours(program, arguments, m_Display is null ? [] : [("DISPLAY", m_Display.Name)]);
        Task<string> output = child.Output.ReadToEndAsync();
        if (child.Finish() != 0)
        {
            throw new DriverException($"{program} {string.Join(' ', arguments)} failed.\n{child.Errors}");
        }

        Figures figures = output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(' '))
            .ToDictionary(words => words[0], words => double.Parse(words[1]));
        if (figures.TryGetValue("first_shown", out double shown))
        {
            figures["start_ms"] = Stopwatch.GetElapsedTime(launched, (long)shown).TotalMilliseconds;
        }

        return figures;
    }
}
