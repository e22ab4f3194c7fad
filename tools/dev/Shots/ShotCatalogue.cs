using System.Collections.Concurrent;
using System.Reflection;

namespace Plumbrix.Dev;

/// <summary>Takes the pictures that <see cref="ShotAttribute"/> marks, each in a fresh run of its own.</summary>
public static class ShotCatalogue
{
    private static IEnumerable<MethodInfo> Entries => typeof(ShotCatalogue).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(method => method.IsDefined(typeof(ShotAttribute)));

    /// <summary>The names that hold any of the filters, whatever the case; with no filter, all of them.</summary>
    public static List<string> Names(params string[] filters) =>
    [
        .. Entries.Select(entry => entry.Name).Where(name =>
            filters.Length == 0 || filters.Any(filter => name.Contains(filter, StringComparison.OrdinalIgnoreCase))),
    ];

    /// <summary>
    /// Writes NAME.png for each name, and returns the failures and logged exceptions. Logged errors only go to
    /// <paramref name="onError"/>, since the game also writes some routine lines at that level.
    /// </summary>
    public static List<string> Take(
        IEnumerable<string> names, string folder, float scale = 1, Action<string, string>? onError = null)
    {
        var problems = new ConcurrentQueue<string>();
        var errors = new ConcurrentDictionary<string, string>();
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Parallel.ForEach(names, options, name =>
        {
            try
            {
                RunContext.Run(() => TakeOne(name, folder, scale, problems, errors));
            }
            catch (Exception e)
            {
                problems.Enqueue($"{name}: {(e is DriverException ? e.Message : e)}");
            }
        });
        foreach (var (message, name) in errors)
        {
            onError?.Invoke(name, message);
        }

        return [.. problems.Distinct().Order()];
    }

    private static void TakeOne(
        string name, string folder, float scale, ConcurrentQueue<string> problems, ConcurrentDictionary<string, string> errors)
    {
        EngineLog.Written += entry =>
        {
            if (entry.Kind == LogKind.Exception)
            {
                problems.Enqueue($"{name}: {entry}");
            }
            else if (entry.Kind == LogKind.Error)
            {
                errors.TryAdd(entry.ToString(), name);
            }
        };
        MethodInfo arrange = Entries.Single(entry => entry.Name == name);
        using var data = new TempFolder();
        using var driver = new Driver(data.Path);
        WebClient.Current.StaysOnThisMachine = true;
        try
        {
            arrange.CreateDelegate<Action<Driver>>()(driver);
            driver.Wait(arrange.GetCustomAttribute<ShotAttribute>()!.Settle);
        }
        finally
        {
            // After a failure the picture shows how far it got.
            driver.Shot(Path.Combine(folder, name + ".png"), scale);
        }

        if (BatchCheck.Compare(scale) is { } unlike)
        {
            problems.Enqueue($"{name}: {unlike}");
        }
    }
}
