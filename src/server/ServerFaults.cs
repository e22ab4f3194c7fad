using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace Plumbrix.Server;

/// <summary>
/// Makes the server misbehave on requests whose path and query contain a given part (by default, on all).
/// The newest matching fault wins, and a request that meets one changes nothing.
/// </summary>
public sealed class ServerFaults
{
    private static readonly RequestDelegate s_Stall = async context =>
        await Task.Delay(Timeout.Infinite, context.RequestAborted)
            .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);

    private readonly ConcurrentStack<(string Part, RequestDelegate Fault)> m_Faults = new();

    /// <summary>Accepts the request and never answers.</summary>
    public void Stall(string part = "") => m_Faults.Push((part, s_Stall));

    /// <summary>Drops the connection without a word.</summary>
    public void HangUp(string part = "") => m_Faults.Push((part, Abort));

    /// <summary>Answers with an HTTP error status.</summary>
    public void FailWith(int status, string part = "") => Reply(Results.StatusCode(status), part);

    /// <summary>Answers 200 with something that is not JSON.</summary>
    public void Babble(string part = "") =>
        Reply(Results.Text("<html>Welcome to the hotel's Wi-Fi", "text/html"), part);

    /// <summary>Answers with a credit result code and its text.</summary>
    public void Refuse(int code, string part = "") => Reply(Replies.Json(Replies.Envelope((ResultCode)code)), part);

    /// <summary>Answers 200 with the given JSON text.</summary>
    public void Answer(string json, string part = "") => Reply(Results.Text(json, Replies.JSON_TYPE), part);

    /// <summary>Makes the server behave again.</summary>
    public void Clear() => m_Faults.Clear();

    /// <summary>Whether a request for this URL would never be answered.</summary>
    public bool Stalls(string url) => Find(url) == s_Stall;

    internal RequestDelegate? Find(string target) =>
        m_Faults.FirstOrDefault(entry => target.Contains(entry.Part, StringComparison.Ordinal)).Fault;

    private static Task Abort(HttpContext context)
    {
        context.Abort();
        return Task.CompletedTask;
    }

    private void Reply(IResult result, string part) => m_Faults.Push((part, result.ExecuteAsync));
}
