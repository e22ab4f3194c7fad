using System.CommandLine;
using Plumbrix.Dev;

var tools = new RootCommand("Tools for those who work on Plumbrix.")
{
    DriveCommand.Create(),
    ShotsCommand.Create(),
    ServerCommand.Create(),
};
return tools.Parse(args).Invoke();
