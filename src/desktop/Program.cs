using System.CommandLine;
using System.CommandLine.Help;
using Plumbrix.App;
using Plumbrix.Desktop;

var data = new Option<string>("--data")
{
    Description = "The folder for saves, settings and logs",
    HelpName = "DIR",
    DefaultValueFactory = _ => DataFolder.DefaultPath,
};
var command = new Command("play", "Plumbrix, a drop-and-merge ball game.") { data, new HelpOption(), new VersionOption() };
command.SetAction(arguments => StartupException.Report(() =>
{
    EngineLog.Written += entry => Console.Error.WriteLine(entry);
    using var game = new DesktopGame(arguments.GetRequiredValue(data));
    game.Play();
    return 0;
}));
return command.Parse(args).Invoke();
