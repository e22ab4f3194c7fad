/*
 * Takes the pictures whose names match the filters, writes them to a folder and adds a contact
 * sheet. The names are settled first, so filters that match nothing print the known names and end
 * with code 1 before the folder is made.
 */
using System.CommandLine;

namespace Plumbrix.Dev;

/// <summary>"shots": a picture of every screen, and a contact sheet.</summary>
internal static class ShotsCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go" };
        var filters = new Argument<string[]>("NAME") { Description = "Only the pictures whose name holds one of these" };
        var command = new Command("shots", "Write a PNG of every screen, and a contact sheet") { folder, filters };
        command.SetAction(arguments => Run(arguments.GetRequiredValue(folder), arguments.GetValue(filters) ?? []));
        return command;
    }

    private static int Run(string folder, string[] filters)
    {
        List<string> names = ShotCatalogue.Names(filters);
        if (names.Count == 0)
        {
            Console.Error.WriteLine($"shots: no name matches; there are: {string.Join(' ', ShotCatalogue.Names())}");
            return 1;
        }

        Directory.CreateDirectory(folder);
        // The problems that Take returns do not end the run: the sheet is still written for the
        // names asked for, and only then are the problems printed and turned into exit code 1.
        List<string> problems = ShotCatalogue.Take(
            names, folder, onError: (name, error) => Console.Error.WriteLine($"{name}: {error}"));
        ContactSheet.Write(folder, names);
        problems.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"{names.Count} pictures and {Path.Combine(folder, ContactSheet.FileName)}");
        return problems.Count == 0 ? 0 : 1;
    }
}
