/*
 * Runs the game in a windowless Driver and feeds it the steps that DriveScript reads from standard
 * input, until the input ends or the game quits. What the steps print goes to standard output,
 * while the engine's log and the failures go to standard error, so that another program can read
 * the answers undisturbed. A step that fails ends the run with exit code 1.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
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
        var screen = new Option<Vector2?>("--screen")
        {
            Description = "The screen's size in screen units, for a phone of another shape; 720x1280 by default",
            HelpName = "WxH",
            CustomParser = result => ParseSize(result.Tokens[0].Value) ?? Fail(result, "--screen takes a size such as 720x1560"),
        };
        var command = new Command("drive", $"Run the game without a window, obeying standard input:\n{DriveScript.Help}")
        {
            data,
            seed,
            screen,
        };
        command.SetAction(arguments => StartupException.Report(
            () => Run(arguments.GetValue(data), arguments.GetValue(seed), arguments.GetValue(screen))));
        return command;
    }

    /// <summary>"720x1560" as a size; null unless both sides are whole numbers from 100 to 10000.</summary>
    public static Vector2? ParseSize(string text) =>
        text.Split('x', 'X') is [var width, var height]
        && int.TryParse(width, NumberStyles.None, CultureInfo.InvariantCulture, out int x) && x is >= 100 and <= 10_000
        && int.TryParse(height, NumberStyles.None, CultureInfo.InvariantCulture, out int y) && y is >= 100 and <= 10_000
            ? new Vector2(x, y)
            : null;

    /// <summary>
    /// Returns null so that it can stand to the right of ?? in the parser. The error that it adds
    /// to the result is what refuses the command.
    /// </summary>
    private static Vector2? Fail(ArgumentResult result, string why)
    {
        result.AddError(why);
        return null;
    }

    private static int Run(string? dataFolder, int seed, Vector2? screen)
    {
        // Subscribed before the driver is made, so that entries written while it sets up are
        // printed too.
        EngineLog.Written += entry => Console.Error.WriteLine(entry);
        if (CultureInfo.CurrentCulture.Name is { Length: > 0 } culture)
        {
            // The build runs without cultures; one that is in effect says so, since the game must not care.
            Console.Error.WriteLine($"drive: culture {culture}");
        }

        using TempFolder? throwaway = dataFolder is null ? new TempFolder() : null;
        // Declared after the throwaway folder and so disposed before it: the driver lets go of its
        // data folder before that folder is disposed.
        using var driver = new Driver(dataFolder ?? throwaway!.Path, seed, screen);
        // Stands outside the try, so what it throws goes past the catch below to
        // StartupException.Report.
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
