using System.CommandLine;
using System.CommandLine.Help;
using Plumbrix.Dev;

// A start is timed from the launch, so its part reads its arguments by hand, as the game's own Main does.
if (args is ["bench", "--part", nameof(BenchPart.Start), "--data", var data])
{
    BenchParts.Run(BenchPart.Start, data);
    return 0;
}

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
