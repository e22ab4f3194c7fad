/*
 * Gathers the options into a SoakPlan, checks it, has Soak.Play carry it out and prints the
 * record. The checks come before any play, so a bad length or unusable settings cost no time. The
 * exit code is 0 only when the record holds no violations.
 */
using System.CommandLine;

namespace Plumbrix.Dev;

/// <summary>"soak": a bot plays for a long time, and whatever must never happen is reported.</summary>
internal static class SoakCommand
{
    public static Command Create()
    {
        var minutes = new Option<int>("--minutes")
        {
            Description = "How long to play, in simulated minutes",
            HelpName = "N",
            DefaultValueFactory = _ => 30,
        };
        var seed = new Option<int>("--seed") { Description = "Picks the game and the bot's moves", HelpName = "N" };
        var calm = new Option<bool>("--calm") { Description = "Play as an ordinary player would, with no mischief" };
        var trace = new Option<string?>("--trace")
        {
            Description = "Write every move, the game's complaints and a picture of each violation there",
            HelpName = "DIR",
        };
        var settings = new Option<string?>("--settings")
        {
            Description = "A settings.json to play against: another server, a proxy, scripted stand-ins",
            HelpName = "FILE",
        };
        var command = new Command("soak", "Let a bot play, and report what went wrong")
        {
            minutes,
            seed,
            calm,
            trace,
            settings,
        };
        // The settings path is made absolute here, so that it names the same file whatever the
        // current folder is later. Null stands for no settings file.
        command.SetAction(arguments => Run(new SoakPlan(
            arguments.GetValue(minutes),
            arguments.GetValue(seed),
            arguments.GetValue(calm),
            arguments.GetValue(trace),
            arguments.GetValue(settings) is { } file ? Path.GetFullPath(file) : null)));
        return command;
    }

    private static int Run(SoakPlan plan)
    {
        if (plan.Minutes < 1)
        {
            Console.Error.WriteLine("soak: --minutes must be 1 or more");
            return 1;
        }

        // Without --settings the first pattern fails and play goes on. With it, a missing file
        // gives "no such file", and an existing one gives whatever RefusalOfSettings answers; a
        // null answer fails the last pattern and lets the run continue.
        if (plan.Settings is { } settings && (File.Exists(settings) ? Soak.RefusalOfSettings(plan) : "no such file") is { } why)
        {
            Console.Error.WriteLine($"soak: {settings}: {why}");
            return 1;
        }

        SoakRecord record = Soak.Play(plan);
        record.Print(Console.Out);
        return record.Violations.Count == 0 ? 0 : 1;
    }
}
