using System.CommandLine;
using System.Globalization;
using Plumbrix.App;

namespace Plumbrix.Dev;

/// <summary>"drive": the whole game without a window, obeying standard input.</summary>
internal static class DriveCommand
{
    public static Command Create()
    {
        var data = new Option<string?>("--data")
        {
            Description = "The data folder; a throwaway one by default",
            HelpName = "DIR",
        };
        var seed = new Option<int>("--seed") { Description = "Picks the random numbers", HelpName = "N" };
        var command = new Command("drive", $"Run the game without a window, obeying standard input:\n{DriveScript.Help}")
        {
            data,
            seed,
        };
        command.SetAction(
            arguments => StartupException.Report(() => Run(arguments.GetValue(data), arguments.GetValue(seed))));
        return command;
    }

    private static int Run(string? dataFolder, int seed)
    {
        EngineLog.Written += entry => Console.Error.WriteLine(entry);
        if (CultureInfo.CurrentCulture.Name is { Length: > 0 } culture)
        {
            // The build runs without cultures; one that is in effect says so, since the game must not care.
            Console.Error.WriteLine($"drive: culture {culture}");
        }

        using TempFolder? throwaway = dataFolder is null ? new TempFolder() : null;
        using var driver = new Driver(dataFolder ?? throwaway!.Path, seed);
        driver.App.StartGame();
        try
        {
            new DriveScript(driver, Console.Out).Run(Console.In);
            return 0;
        }
        catch (DriverException e)
        {
            Console.Error.WriteLine($"drive: {e.Message}");
            return 1;
        }
    }
}
