using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace Plumbrix.Tests;

/// <summary>A loopback server that notes each request, and answers as the test says.</summary>
public sealed class RecordingServer : IDisposable
{
    private readonly ConcurrentQueue<string> m_Heard = new();
    private readonly LoopbackServer m_Server;

    /// <param name="answer">Gives the status and the body for a path with its query.</param>
    public RecordingServer(Func<string, (int Status, byte[] Body)> answer) => m_Server = new(async http =>
    {
        var request = http.Request;
        string target = request.Path + request.QueryString.Value;
        string body = await new StreamReader(request.Body).ReadToEndAsync();
        var own = request.Headers.Where(header => header.Key.StartsWith("X-")).Select(header => $"{header.Key}={header.Value}");
        string?[] words = [request.Method, target, .. own, request.ContentType, body];
        m_Heard.Enqueue(string.Join(' ', words.Where(word => !string.IsNullOrEmpty(word))));

        (http.Response.StatusCode, byte[] bytes) = answer(target);
        await http.Response.Body.WriteAsync(bytes);
    });

    public string Url => m_Server.Url;

    /// <summary>Each request as "method path?query X-headers content-type body", without what it lacks.</summary>
    public List<string> Heard => [.. m_Heard];

    public void Dispose() => m_Server.Dispose();
}
