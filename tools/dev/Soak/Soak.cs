namespace Plumbrix.Dev;

/// <summary>Launches the game on one data folder again and again, until the bot has played long enough.</summary>
internal static class Soak
{
    // A game that falls over at every start would otherwise be launched without end.
    private const int MostViolations = 20;

    public static SoakRecord Play(SoakPlan plan)
    {
        var record = new SoakRecord(plan);
        var dice = new Random(plan.Seed);
        using var data = new TempFolder();
        using TextWriter trace = OpenTrace(plan.TraceFolder);
        string folder = data.Path;
        double before = -1;
        while (!record.IsOver && record.Violations.Count < MostViolations && record.Minutes > before)
        {
            before = record.Minutes;
            RunContext.Run(() => Launch(folder, record, dice, trace));
        }

        return record;
    }

    private static void Launch(string folder, SoakRecord record, Random dice, TextWriter trace)
    {
        using var run = new SoakRun(folder, record, trace);
        double end = record.Minutes + (record.Plan.IsCalm ? double.PositiveInfinity : LaunchMinutes(dice));
        run.Play(new Bot(run, dice), until: () => record.IsOver || record.Minutes >= end);
    }

    // Short launches try saving and starting; only long ones can show growth.
    private static double LaunchMinutes(Random dice) => dice.NextDouble() * dice.Pick([0.2, 1, 2, 5, 10, 60]);

    private static TextWriter OpenTrace(string? folder) => folder is null
        ? TextWriter.Null
        : TextWriter.Synchronized(File.CreateText(Path.Combine(Directory.CreateDirectory(folder).FullName, "trace.txt")));
}
