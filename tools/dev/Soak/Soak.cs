using Plumbrix.App;

namespace Plumbrix.Dev;

/// <summary>Launches the game again and again, until the bot has played long enough.</summary>
internal static class Soak
{
    // A game that falls over at every start would otherwise be launched without end.
    private const int MostViolations = 20;

    // The longest that a launch may last, in minutes. Short ones try saving and starting; only long ones show growth.
    private static readonly double[] s_Launches = [0.2, 1, 2, 5, 10, 60];
    private static readonly double[] s_FirstLaunches = [0.1, 0.5, 1, 2];

    public static SoakRecord Play(SoakPlan plan)
    {
        var record = new SoakRecord(plan);
        var dice = new Random(plan.Seed);
        using TempFolder regular = plan.NewFolder();
        using TextWriter trace = OpenTrace(plan.TraceFolder);
        while (Launch(regular, s_Launches))
        {
            // The login and the tutorial come once to an installation, so now and then there is a new one.
            if (!record.IsOver && !plan.IsCalm && dice.Chance(0.15))
            {
                trace.WriteLine("a newcomer has the next three launches");
                using TempFolder newcomer = plan.NewFolder();
                for (int i = 0; i < 3; i++)
                {
                    Launch(newcomer, s_FirstLaunches);
                }
            }
        }

        return record;

        bool Launch(TempFolder data, double[] lengths)
        {
            if (record.IsOver || record.Violations.Count >= MostViolations)
            {
                return false;
            }

            double start = record.Minutes;
            double end = plan.IsCalm ? plan.Minutes : start + (dice.NextDouble() * dice.Pick(lengths));
            PlayUntil(end, data.Path, record, dice, trace);
            return record.Minutes > start;
        }
    }

    /// <summary>Why the game would not start on the plan's settings, or null when it would.</summary>
    public static string? RefusalOfSettings(SoakPlan plan)
    {
        string? refusal = null;
        RunContext.Run(() =>
        {
            using TempFolder folder = plan.NewFolder();
            try
            {
                new GameApp(new HeadlessHost(folder.Path)).Dispose();
            }
            catch (StartupException e)
            {
                refusal = e.Message.Replace(folder["settings.json"] + ": ", "");
            }
        });
        return refusal;
    }

    private static void PlayUntil(double minute, string folder, SoakRecord record, Random dice, TextWriter trace) =>
        RunContext.Run(() =>
        {
            using var run = new SoakRun(folder, record, trace);
            run.Play(new Bot(run, dice), until: () => record.IsOver || record.Minutes >= minute);
        });

    private static TextWriter OpenTrace(string? folder) => folder is null
        ? TextWriter.Null
        : TextWriter.Synchronized(File.CreateText(Path.Combine(Directory.CreateDirectory(folder).FullName, "trace.txt")));
}
