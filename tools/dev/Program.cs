using System.CommandLine;
using System.CommandLine.Help;
using Plumbrix.Dev;

var tools = new Command("dev", "Tools for those who work on Plumbrix.")
{
    new HelpOption(),
    DriveCommand.Create(),
    ShotsCommand.Create(),
    ServerCommand.Create(),
    BenchCommand.Create(),
    SoakCommand.Create(),
};
return tools.Parse(args).Invoke();
