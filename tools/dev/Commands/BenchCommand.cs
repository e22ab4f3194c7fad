using System.CommandLine;

namespace Plumbrix.Dev;

/// <summary>"bench": the game's speed in the real window, against a bare program of the same libraries.</summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        var details = new Option<bool>("--details") { Description = "Also print each screen's first opening" };
        var part = new Option<BenchPart?>("--part") { Description = "Run one part here, for a profiler, and print its raw figures" };
        var data = new Option<string>("--data") { Description = "The returning player's folder for --part", HelpName = "DIR" };
        var command = new Command("bench", "Measure the game against a bare program of the same libraries")
        {
            details,
            part,
            data,
        };
        command.SetAction(arguments =>
        {
            if (arguments.GetValue(part) is { } one)
            {
                BenchParts.Run(one, arguments.GetRequiredValue(data));
                return;
            }

            using var bench = new Bench();
            bench.Run(arguments.GetValue(details));
        });
        return command;
    }
}
