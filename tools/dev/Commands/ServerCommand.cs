/*
 * Runs the local server by itself until the command is interrupted. Run opens the data folder,
 * builds a GameApp for its server options, starts the server and prints its address once it is
 * ready, then blocks. On the way out the server, the app and the folder are disposed in that
 * order.
 */
using System.CommandLine;
using System.Data.Common;
using System.Net.Sockets;
using Plumbrix.App;
using Plumbrix.Server;

namespace Plumbrix.Dev;

/// <summary>"server": the local server alone, on the system's clock.</summary>
internal static class ServerCommand
{
    public static Command Create()
    {
        var port = new Option<ushort>("--port") { Description = "The loopback port; a free one by default", HelpName = "N" };
        var data = new Option<string>("--data")
        {
            Description = "The folder for its database and settings",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolder.DefaultPath + "-server",
        };
        var command = new Command("server", "Run the local server alone, until interrupted") { port, data };
        // Run blocks its thread, so it gets one from the pool. With the interrupted token in place
        // of None, an early interrupt could cancel the task before Run began; Run waits on that
        // token itself.
        command.SetAction((arguments, interrupted) => Task.Run(
            () => StartupException.Report(() => Run(arguments.GetValue(port), arguments.GetRequiredValue(data), interrupted)),
            CancellationToken.None));
        return command;
    }

    private static int Run(int port, string dataFolder, CancellationToken interrupted)
    {
        // The sign key is a setting of the game, so the app is set up to read it.
        using var folder = DataFolder.Open(dataFolder);
        using var app = new GameApp(new HeadlessHost(folder.FullPath));
        try
        {
            using var server = LocalServer.Start(app.ServerOptions(TimeProvider.System, port));
            // Rethrows a failure as it is, where Wait() would wrap it in an AggregateException
            // that the filter below does not match.
            server.Ready.GetAwaiter().GetResult();
            Console.WriteLine(server.Address);
            interrupted.WaitHandle.WaitOne();
            return 0;
        }
        catch (Exception e) when (e is SocketException or DbException || AtomicFile.IsFileFailure(e))
        {
            throw new StartupException($"The server did not start: {e.Message}");
        }
    }
}
