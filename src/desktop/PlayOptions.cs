using System.Reflection;
using Plumbrix.App;

namespace Plumbrix.Desktop;

/// <summary>
/// The game's few options, read by hand: a library for it would cost the start more than the rest of Main does.
/// </summary>
internal static class PlayOptions
{
    private const string DataOption = "--data";

    /// <summary>Runs the game with the folder that the arguments name, or answers them; gives the exit status.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors, Func<string, int> play)
    {
        string data = DataFolder.DefaultPath;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--help" or "-h" or "-?":
                    output.Write(Help);
                    return 0;
                case "--version":
                    output.WriteLine(Version);
                    return 0;
                case DataOption when i + 1 < args.Length:
                    data = args[++i];
                    break;
                case DataOption:
                    return Fail(errors, $"{DataOption} needs a folder.");
                case var other when other.StartsWith(DataOption + "=", StringComparison.Ordinal):
                    data = other[(DataOption.Length + 1)..];
                    break;
                case var other:
                    return Fail(errors, $"'{other}' is not an option.");
            }
        }

        return play(data);
    }

    private static string Version =>
        typeof(PlayOptions).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "";

    private static string Help => $"""
        Plumbrix, a drop-and-merge ball game.

        Usage: play [options]

        Options:
          {DataOption} DIR      The folder for saves, settings and logs [default: {DataFolder.DefaultPath}]
          -h, --help      Show this help
          --version       Show the version

        """;

    private static int Fail(TextWriter errors, string message)
    {
        errors.WriteLine($"plumbrix: {message} Try --help.");
        return 1;
    }
}
