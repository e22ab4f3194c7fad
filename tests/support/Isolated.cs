namespace Plumbrix.Tests;

/// <summary>
/// Runs a test's body against its own fresh copy of the game, singletons included. Two runs given the same folder
/// are a restart. Captured variables are copied in, and those of plain types are copied out again.
/// </summary>
public static class Isolated
{
    /// <summary>The engine with the content, the settings and the stand-ins, but no game started.</summary>
    public static void Engine(Action<TestRun> body, TempFolder? data = null, string? settings = null, int seed = 0)
    {
        using TempFolder? own = data is null ? new TempFolder() : null;
        TempFolder folder = data ?? own!;
        if (settings is not null)
        {
            folder.Write("settings.json", settings);
        }

        string path = folder.Path;
        RunContext.Run(() => TestRun.Perform(body, path, seed));
    }

    /// <summary>The whole game, just launched: its first frame has not run yet.</summary>
    public static void Game(Action<TestRun> body, TempFolder? data = null, string? settings = null, int seed = 0) =>
        Engine(
            run =>
            {
                run.App.StartGame();
                body(run);
            },
            data,
            settings,
            seed);
}
