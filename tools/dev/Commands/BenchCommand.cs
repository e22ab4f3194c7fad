/*
 * Declares the command line of the bench and chooses between two ways to run it. With --part, one
 * part runs in this process through BenchParts.Run, which prints raw figures. Without it, a Bench
 * does the whole run and takes --details and --rounds. The validators run on the parsed options,
 * so a bad value or combination is refused before the action starts.
 */
using System.CommandLine;

namespace Plumbrix.Dev;

/// <summary>"bench": the game's speed in the real window, against a bare program of the same libraries.</summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        var details = new Option<bool>("--details") { Description = "Also print each screen's first opening" };
        // The type is nullable so that a missing --part reads as null. A plain BenchPart would
        // read as Headless, its zero value, and the whole bench could not be asked for.
        var part = new Option<BenchPart?>("--part") { Description = "Run one part here, for a profiler, and print its raw figures" };
        var data = new Option<string>("--data") { Description = "The returning player's folder for --part (a throwaway one for Headless)", HelpName = "DIR" };
        var rounds = new Option<int>("--rounds")
        {
            Description = $"How often the game and the bare program take turns (at least {Bench.LeastRounds})",
            DefaultValueFactory = _ => Bench.LeastRounds,
        };
        rounds.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < Bench.LeastRounds)
            {
                result.AddError($"--rounds must be {Bench.LeastRounds} or more.");
            }
        });
        var command = new Command("bench", "Measure the game against a bare program of the same libraries")
        {
            details,
            part,
            data,
            rounds,
        };
        command.Validators.Add(result =>
        {
            // Only the headless part can start from nothing; the others measure the player it leaves.
            if (result.GetValue(part) is { } one && one != BenchPart.Headless && result.GetValue(data) is null)
            {
                result.AddError($"--part {one} needs --data DIR, a returning player's folder such as --part Headless leaves.");
            }
        });
        command.SetAction(arguments =>
        {
            if (arguments.GetValue(part) is { } one)
            {
                using TempFolder? throwaway = arguments.GetValue(data) is null ? new TempFolder() : null;
                // The throwaway folder exists just when --data is missing, which the validator
                // above allows for Headless alone, so one of the two is there. It is disposed
                // after the part returns.
                BenchParts.Run(one, arguments.GetValue(data) ?? throwaway!.Path);
                return 0;
            }

            try
            {
                using var bench = new Bench();
                bench.Run(arguments.GetValue(details), arguments.GetValue(rounds));
                return 0;
            }
            catch (DriverException e)
            {
                Console.Error.WriteLine($"bench: {e.Message}");
                return 1;
            }
        });
        return command;
    }
}
