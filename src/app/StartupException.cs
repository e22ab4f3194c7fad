namespace Plumbrix.App;

/// <summary>Something that the player can put right keeps the game from starting. The message is one line.</summary>
public sealed class StartupException(string message) : Exception(message.ReplaceLineEndings(" "))
{
    /// <summary>Runs a command, and turns such a failure into one line on standard error and exit status 1.</summary>
    public static int Report(Func<int> command)
    {
        try
        {
            return command();
        }
        catch (StartupException e)
        {
            Console.Error.WriteLine($"plumbrix: {e.Message}");
            return 1;
        }
    }
}
