using System.CommandLine;
using Plumbrix.App;
using Plumbrix.Desktop;

var data = new Option<string>("--data")
{
    Description = "The folder for saves, settings and logs",
    HelpName = "DIR",
    DefaultValueFactory = _ => DataFolder.DefaultPath,
};
var command = new RootCommand("Plumbrix, a drop-and-merge ball game.") { data };
command.SetAction(arguments => StartupException.Report(() =>
{
    EngineLog.Written += entry => Console.Error.WriteLine(entry);
    using var game = new DesktopGame(arguments.GetRequiredValue(data));
    game.Play();
    return 0;
}));
return command.Parse(args).Invoke();
