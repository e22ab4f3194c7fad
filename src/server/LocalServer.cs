using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Plumbrix.Server;

/// <summary>A stand-in, on loopback, for the credit, key-value and file servers. It pays nothing out.</summary>
public sealed class LocalServer : IDisposable
{
    private readonly Socket m_Listener;
    private readonly KeyValueApi m_KeyValues = new();
    private readonly Task<Running> m_Start;
    private bool m_IsDisposed;

    private LocalServer(ServerOptions options, Socket listener)
    {
        m_Listener = listener;
        Port = ((IPEndPoint)listener.LocalEndPoint!).Port;
        FilesFolder = Path.GetFullPath(options.FilesFolder ?? Path.Combine(options.DataFolder, "files"));
        m_Start = Task.Run(() => StartAsync(options));
    }

    /// <summary>Raised on a server thread with each request's path and query, which may hold tokens.</summary>
    public event Action<string>? RequestReceived;

    /// <summary>The port being listened on.</summary>
    public int Port { get; }

    /// <summary>The base URL, without a trailing slash.</summary>
    public string Address => $"http://127.0.0.1:{Port}";

    /// <summary>The folder whose files are served under their relative paths.</summary>
    public string FilesFolder { get; }

    /// <summary>Completes when requests are being answered; fails when the database cannot be opened.</summary>
    public Task Ready => m_Start;

    /// <summary>Switches that make the server misbehave.</summary>
    public ServerFaults Faults { get; } = new();

    private Database Database => m_Start.GetAwaiter().GetResult().Database;

    /// <summary>Takes the port and returns; requests sent before the server is up wait in the backlog.</summary>
    public static LocalServer Start(ServerOptions options)
    {
        var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            listener.Bind(new IPEndPoint(IPAddress.Loopback, options.Port));
            listener.Listen();
            return new LocalServer(options, listener);
        }
        catch
        {
            listener.Dispose();
            throw;
        }
    }

    /// <summary>An account's coins, or null when there is no such account.</summary>
    public int? GetBalance(string userId) => Database.Transact(() => new Accounts(Database).ById(userId)?.Coin);

    /// <summary>Overwrites an account's coins.</summary>
    public void SetBalance(string userId, int coins) =>
        Database.Transact(() => Database.Execute("UPDATE accounts SET coin = ?2 WHERE id = ?1", userId, coins));

    /// <summary>Replaces what the key-value server answers for a key until the server stops.</summary>
    public void SetValue(string key, string value) => m_KeyValues.Set(key, value);

    /// <summary>Stops the server, cutting off any request that is still open.</summary>
    public void Dispose()
    {
        if (m_IsDisposed)
        {
            return;
        }

        m_IsDisposed = true;
        Task.Run(StopAsync).GetAwaiter().GetResult();
    }

    private async Task<Running> StartAsync(ServerOptions options)
    {
        Database? database = null;
        try
        {
            database = Database.Open(options.DataFolder);
            var credit = new CreditApi(database, options);
            var app = BuildApp();
            app.Run(context => AnswerAsync(context, credit));
            await app.StartAsync();
            return new Running(app, database);
        }
        catch
        {
            // Requests waiting in the backlog should fail now rather than at their time-out.
            m_Listener.Dispose();
            database?.Dispose();
            throw;
        }
    }

    // The empty builder brings no configuration sources, routing or log providers: a quick start, and no query
    // ever reaches a log.
    private WebApplication BuildApp()
    {
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder.WebHost
            .UseKestrelCore()
            .UseSockets(sockets =>
            {
                sockets.IOQueueCount = 1;
                sockets.CreateBoundListenSocket = _ => m_Listener;
            })
            .ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, Port));
        return builder.Build();
    }

    private async Task AnswerAsync(HttpContext context, CreditApi credit)
    {
        var request = context.Request;
        var path = request.Path.Value ?? "/";
        var target = path + request.QueryString.Value;
        RequestReceived?.Invoke(target);

        if (Faults.Find(target) is { } fault)
        {
            await fault(context);
            return;
        }

        var result = HttpMethods.IsGet(request.Method) || HttpMethods.IsHead(request.Method)
            ? credit.Answer(path, request.Query) ?? m_KeyValues.Answer(path) ?? Pages.Answer(path)
                ?? ProfilePictures.Answer(path, request.Query) ?? SampleApps.Answer(path)
                ?? StaticFiles.Answer(FilesFolder, path)
            : Results.StatusCode(StatusCodes.Status405MethodNotAllowed);
        await result.ExecuteAsync(context);
    }

    private async Task StopAsync()
    {
        await Task.WhenAny(m_Start);
        if (m_Start.IsCompletedSuccessfully)
        {
            var (app, database) = await m_Start;
            await app.StopAsync(new CancellationToken(canceled: true));
            await app.DisposeAsync();
            database.Dispose();
        }

        m_Listener.Dispose();
    }

    private sealed record Running(WebApplication App, Database Database);

    // The default lifetime would take over SIGINT and SIGTERM, which belong to the process that hosts us.
    private sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
