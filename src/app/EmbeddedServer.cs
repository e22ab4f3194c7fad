using Plumbrix.Server;

namespace Plumbrix.App;

/// <summary>The local server inside the game's process. It is asked for on the main thread, and starts off it.</summary>
internal sealed class EmbeddedServer : IDisposable
{
    private readonly Lazy<Task<LocalServer>> m_Server;
    private readonly Lazy<Task<Uri>> m_Address;

    public EmbeddedServer(Func<ServerOptions> readOptions)
    {
        m_Server = new(() =>
        {
            ServerOptions options = readOptions();
            return Task.Run(() => LocalServer.Start(options));
        });
        m_Address = new(WaitUntilUp);
    }

    /// <summary>The server, started if need be. It may not be answering yet.</summary>
    public LocalServer Server => m_Server.Value.GetAwaiter().GetResult();

    /// <summary>Starts the server, once, and gives its address when it answers.</summary>
    public Task<Uri> Start() => m_Address.Value;

    public void Dispose()
    {
        if (m_Server.IsValueCreated)
        {
            m_Server.Value.ContinueWith(start => start.Exception is null ? start.Result : null).Result?.Dispose();
        }
    }

    private async Task<Uri> WaitUntilUp()
    {
        try
        {
            LocalServer server = await m_Server.Value;
            await server.Ready;
            return new Uri(server.Address);
        }
        catch (Exception e)
        {
            EngineLog.Error($"The local server did not start, so the game goes on without rewards: {e.Message}");
            throw;
        }
    }
}
