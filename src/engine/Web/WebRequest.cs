using System.Text;

namespace Norvex.Engine;

/// <summary>
/// One HTTP request and its outcome. The outcome arrives on the main thread, never inside <see cref="Send"/>: wait
/// for it with <see cref="Completion"/> or chain <see cref="Then"/>, <see cref="Catch"/> and <see cref="Finally"/>.
/// </summary>
public sealed class WebRequest(string url) : IDisposable
{
    private const string Reserved = "@&;:<>=?\"'/\\!#%+$,{}|^[]`";

    private readonly Queue<Action> m_Handlers = new();
    private WebTransfer? m_Transfer;
    private Exception? m_Failure;

    public string Url => url;

    public string Method { get; init; } = "GET";

    /// <summary>Seconds that each try may take; 0 sets no limit.</summary>
    public float Timeout { get; init; }

    /// <summary>How often a network failure or a server error is tried again.</summary>
    public int Retries { get; init; }

    /// <summary>Seconds between two tries.</summary>
    public float RetryDelay { get; init; }

    /// <summary>The type of <see cref="Body"/>; not sent without one.</summary>
    public string? ContentType { get; init; }

    public byte[]? Body { get; init; }

    public Dictionary<string, string> Headers { get; init; } = [];

    /// <summary>Reads the reply as it streams in, on a transfer thread, in place of keeping it in <see cref="Bytes"/>.</summary>
    public Func<HttpResponseMessage, CancellationToken, Task>? ReadReply { get; init; }

    public bool IsDone { get; private set; }

    /// <summary>The HTTP status, or 0 when no reply came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>
    /// Why it failed, or null. Has "timeout" in it after a time-out and "host" when the server could not be reached,
    /// and never the address, whose query may hold secrets.
    /// </summary>
    public string? Error { get; private set; }

    public bool IsNetworkError => Error is not null && StatusCode == 0;

    public bool IsHttpError => Error is not null && StatusCode != 0;

    /// <summary>The reply's body; empty until it is done.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The reply's body as UTF-8 text.</summary>
    public string Text =>
        Encoding.UTF8.GetString(Bytes.AsSpan(Bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? 3 : 0));

    /// <summary>The share of the body that has arrived, from 0 to 1.</summary>
    public float Progress => IsDone ? (Error is null ? 1 : 0) : m_Transfer?.Progress ?? 0;

    /// <summary>What a stepwise task yields to wait for the outcome.</summary>
    public Wait Completion => Wait.Until(() => IsDone);

    /// <summary>The file that is read in place of an address.</summary>
    internal string? FilePath { get; private init; }

    /// <summary>Reads a local file. An address from outside can never do that: "file:" addresses are refused.</summary>
    public static WebRequest ForFile(string path) => new("file://" + path) { FilePath = path };

    /// <summary>Whether a request to the address can be sent at all.</summary>
    public static bool IsWebAddress(string? address) => WebClient.ParseWebAddress(address) is not null;

    /// <summary>An address as it may be logged: its query can hold secrets.</summary>
    public static string WithoutQuery(string? address) => address?.Split('?')[0] ?? "";

    /// <summary>Escapes a query value: a space as "+", reserved and non-ASCII bytes as lower-case "%xx".</summary>
    public static string Escape(string? value)
    {
        var escaped = new StringBuilder();
        foreach (byte code in Encoding.UTF8.GetBytes(value ?? ""))
        {
            if (code is < 32 or > 126 || Reserved.Contains((char)code))
            {
                escaped.Append($"%{code:x2}");
            }
            else
            {
                escaped.Append(code == ' ' ? '+' : (char)code);
            }
        }

        return escaped.ToString();
    }

    /// <summary>Starts the request. A request is sent once.</summary>
    public WebRequest Send()
    {
        if (m_Transfer is not null)
        {
            throw new InvalidOperationException("The request was sent already.");
        }

        m_Transfer = WebClient.Current.Send(this);
        return this;
    }

    /// <summary>Runs after a reply with a status below 400. What it throws goes to a later <see cref="Catch"/>.</summary>
    public WebRequest Then(Action<WebRequest> onReply) => Chain(() =>
    {
        if (m_Failure is null && Error is null)
        {
            onReply(this);
        }
    });

    /// <summary>Runs when the request failed, or an earlier handler threw.</summary>
    public WebRequest Catch(Action<Exception> onFailure) => Chain(() =>
    {
        if (m_Failure is { } failure)
        {
            m_Failure = null;
            onFailure(failure);
        }
    });

    /// <summary>Runs whatever the outcome.</summary>
    public WebRequest Finally(Action onEnd) => Chain(onEnd);

    /// <summary>Gives up a running request, which then ends as a network error.</summary>
    public void Abort() => m_Transfer?.Abort();

    public void Dispose() => Abort();

    /// <summary>The method and the address without its query.</summary>
    public override string ToString() => $"{Method} {WithoutQuery(url)}";

    internal void Finish(WebOutcome outcome)
    {
        (StatusCode, Bytes, Error) = outcome;
        IsDone = true;
        m_Failure = Error is null ? null : new WebRequestException(Error, StatusCode);
        RunHandlers();
    }

    private WebRequest Chain(Action handler)
    {
        m_Handlers.Enqueue(handler);
        if (IsDone && m_Handlers.Count == 1)
        {
            Runtime.Current.Post(RunHandlers);
        }

        return this;
    }

    private void RunHandlers()
    {
        while (m_Handlers.TryDequeue(out Action? handler))
        {
            try
            {
                handler();
            }
            catch (Exception e)
            {
                m_Failure = e;
            }
        }

        // A failed request can be read from Error, but a handler's exception would be lost.
        if (m_Failure is not (null or WebRequestException))
        {
            EngineLog.Exception(m_Failure);
            m_Failure = null;
        }
    }
}
