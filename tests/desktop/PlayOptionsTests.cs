/*
 * Checks the command line of the program by running PlayOptions with captured output and a
 * callback in place of the game, which records the folder it is given.
 */
using Plumbrix.App;
using Plumbrix.Desktop;

namespace Plumbrix.Tests;

public class PlayOptionsTests
{
    /// <summary>
    /// A repeated --data takes the last folder, and -h answers before the unknown option after it
    /// is complained of.
    /// </summary>
    [Theory]
    [InlineData("", 0, "", "")]
    [InlineData("--data saves", 0, "", "")]
    [InlineData("--data=saves", 0, "", "")]
    [InlineData("--data a --data saves", 0, "", "")]
    [InlineData("--help", 0, "Usage: play [options]", "")]
    [InlineData("-h --bogus", 0, "--data DIR", "")]
    [InlineData("--version", 0, "1.0.0", "")]
    [InlineData("--bogus", 1, "", "plumbrix: '--bogus' is not an option. Try --help.")]
    [InlineData("--data", 1, "", "plumbrix: --data needs a folder. Try --help.")]
    [InlineData("saves", 1, "", "plumbrix: 'saves' is not an option. Try --help.")]
    public void TheOptionsAreAnsweredOrTheGameRunsWithItsFolder(string line, int status, string printed, string complaint)
    {
        var (output, errors) = (new StringWriter(), new StringWriter());
        string? played = null;
        int exit = PlayOptions.Run(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), output, errors, data =>
        {
            played = data;
            return 0;
        });

        Assert.Equal(status, exit);
        Assert.Contains(printed, output.ToString());
        Assert.Equal(complaint, errors.ToString().TrimEnd());
        // The game must not run after an error or an answered question, so null is expected then;
        // otherwise it gets the named folder or the default one.
        string? expected = status != 0 || printed != "" ? null : line.Contains("saves") ? "saves" : DataFolder.DefaultPath;
        Assert.Equal(expected, played);
    }
}
