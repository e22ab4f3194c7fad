using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Plumbrix.Tests;

/// <summary>A real HTTP server on a free loopback port, which answers as the test says.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly WebApplication m_App;

    public LoopbackServer(RequestDelegate answer, Action<ListenOptions>? configure = null)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrel(kestrel => kestrel.Listen(System.Net.IPAddress.Loopback, 0, configure ?? (_ => { })));
        m_App = builder.Build();
        m_App.Run(answer);
        Task.Run(() => m_App.StartAsync()).Wait();
        Url = m_App.Urls.Single();
    }

    /// <summary>Its address, without a closing slash.</summary>
    public string Url { get; }

    /// <summary>Answers each path with the bytes that the function gives, and with status 404 when it gives none.</summary>
    public static LoopbackServer Serving(Func<string, byte[]?> bytesAt) => new(async context =>
    {
        byte[]? bytes = bytesAt(context.Request.Path.Value!);
        context.Response.StatusCode = bytes is null ? 404 : 200;
        context.Response.ContentLength = bytes?.Length ?? 0;
        await context.Response.Body.WriteAsync(bytes ?? []);
    });

    public void Dispose() => Task.Run(() => m_App.DisposeAsync().AsTask()).Wait();
}
