/*
 * Echoes engine log entries to standard error from before the game is constructed.
 */
using Plumbrix.App;
using Plumbrix.Desktop;

return PlayOptions.Run(args, Console.Out, Console.Error, data => StartupException.Report(() =>
{
    EngineLog.Written += entry => Console.Error.WriteLine(entry);
    using var game = new DesktopGame(data);
    game.Play();
    return 0;
}));
