/*
 * Tests the developer tool from outside and its screen gallery from inside. The drive and bench
 * tests start Plumbrix.Dev as a child process, feed or close its input, and judge it by exit
 * status, output and errors. The gallery test calls the catalogue directly and looks at the
 * pictures' folder.
 */
using SkiaSharp;

namespace Plumbrix.Tests;

public class DevCommandTests
{
    [Fact]
    public void DrivePlaysTheSameGameForTheSameSeed()
    {
        static (int Status, string Output, string Errors) Drive(string seed)
        {
            using var data = new TempFolder();
            // This launch writes the settings into the folder and plays from there, so the child
            // opens a folder that has been used before.
            Isolated.Game(run => run.StartPlaying(), data, """{ "AppConfig": { "m_IsGuideActive": false } }""");
            using var dev = ChildProcess.Ours("Plumbrix.Dev", ["drive", "--data", data.Path, "--seed", seed]);
            dev.Input.Write("wait 4\npanels\n");
            for (int x = 100; x <= 600; x += 100)
            {
                dev.Input.Write($"drag 360 700 {x} 700\nwait 1.5\n");
            }

            dev.Input.Write("balls\ndance\n");
            // Input has to be closed before ReadToEnd, or a child that waits for more steps would
            // keep both sides waiting.
            dev.Input.Close();
            string output = dev.Output.ReadToEnd();
            return (dev.Finish(), output, dev.Errors);
        }

        var (status, output, errors) = Drive("1");

        Assert.Contains("GamingPanel", output);
        // A ball's line is three whole numbers, the last from 1000 to 1999.
        Assert.Matches(@"(?m)^\d+ \d+ 1\d\d\d\r?$", output);
        Assert.Equal(1, status);
        Assert.Contains("drive: line 16, \"dance\"", errors);
        Assert.Equal(output, Drive("1").Output);
        Assert.NotEqual(output, Drive("2").Output);
    }

    [Theory]
    [InlineData("Headless", 0, "simulated_s 180")]
    [InlineData("Pile", 1, "--part Pile needs --data DIR")]
    public void ABenchPartRunsOrRefusesWithoutAFolder(string part, int status, string said)
    {
        using var dev = ChildProcess.Ours("Plumbrix.Dev", ["bench", "--part", part]);
        dev.Input.Close();
        string output = dev.Output.ReadToEnd();

        Assert.Equal(status, dev.Finish());
        Assert.Contains(said, output + dev.Errors);
        Assert.DoesNotContain("Unhandled exception", dev.Errors);
    }

    [Fact]
    public void EveryScreenOfTheGalleryComesUpWithoutAnException()
    {
        using var folder = new TempFolder();
        List<string> names = ShotCatalogue.Names();

        List<string> problems = ShotCatalogue.Take(names, folder.Path, scale: 0.25f);
        ContactSheet.Write(folder.Path, names);

        Assert.True(problems.Count == 0, string.Join('\n', problems));
        Assert.NotNull(SKBitmap.Decode(folder[ContactSheet.FileName]));
    }
}
