using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Plumbrix.Tests;

/// <summary>The whole game on a machine whose culture writes numbers otherwise, as a player there would start it.</summary>
public class CultureTests
{
    private const string Steps = """
        wait 4
        tap CreditLoginPanel.m_BtnTouristLogin
        wait 4
        drag 360 700 300 700
        wait 2
        drag 360 700 300 700
        wait 2
        balls
        texts
        """;

    [Theory]
    [InlineData("de_DE", "de-DE")]
    [InlineData("tr_TR", "tr-TR")]
    public void AGuestLogsInDropsAndMergesUnderTheMachinesCulture(string locale, string culture)
    {
        using var folder = new TempFolder();
        var (output, errors) = Drive(folder, locale, Steps);

        Assert.Contains($"drive: culture {culture}", errors);
        Assert.DoesNotContain("is not a valid", errors);

        // The guide's first two drops make a level 5, and the balance is written as everywhere else.
        string[] balls = BallsIn(output);
        Assert.Contains(balls, ball => ball.StartsWith("5 ", StringComparison.Ordinal));
        Assert.Contains("$0.50", output.Split('\n').Select(line => line.TrimEnd('\r')));

        // The saved board comes back where it was.
        Assert.Equal(balls, BallsIn(Drive(folder, locale, "wait 4\nballs\n").Output));
    }

    private static string[] BallsIn(string output) =>
        [.. Regex.Matches(output, @"(?m)^\d+ \d+ \d+(?=\r?$)").Select(ball => ball.Value)];

    private static (string Output, string Errors) Drive(TempFolder folder, string locale, string steps)
    {
        using var game = WithCultures(folder, locale);
        game.Input.Write(steps);
        game.Input.Close();
        string output = game.Output.ReadToEnd();
        Assert.True(game.Finish() == 0, game.Errors);
        return (output, game.Errors);
    }

    /// <summary>Runs the driver with globalization on, which the build turns off, under a locale's settings.</summary>
    private static ChildProcess WithCultures(TempFolder folder, string locale)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "Plumbrix.Dev");
        JsonNode config = JsonNode.Parse(File.ReadAllText(program + ".runtimeconfig.json"))!;
        config["runtimeOptions"]!["configProperties"]!["System.Globalization.Invariant"] = false;
        string runtimeConfig = folder.Write("Plumbrix.Dev.runtimeconfig.json", config.ToJsonString());

        return new ChildProcess(
            "dotnet",
            ["exec", "--runtimeconfig", runtimeConfig, "--depsfile", program + ".deps.json", program + ".dll", "drive", "--data", folder["data"]],
            ("DOTNET_SYSTEM_GLOBALIZATION_INVARIANT", "false"),
            ("LANG", locale + ".UTF-8"),
            ("LC_ALL", locale + ".UTF-8"));
    }
}
