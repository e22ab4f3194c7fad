using System.Net;

namespace Norvex.Engine;

/// <summary>Carries requests over HTTP, with the system's certificate validation.</summary>
internal sealed class HttpTransport : IDisposable
{
    // Replies are held in memory, so one that never ends must be cut off.
    private const int MaxBodyBytes = 256 * 1024 * 1024;

    private readonly Lazy<HttpClient> m_Direct = new(() => CreateClient(useProxy: false));
    private readonly Lazy<HttpClient> m_Remote = new(() => CreateClient(useProxy: true));

    public async Task<WebOutcome> Fetch(
        Uri address, WebRequest request, IProgress<float> progress, CancellationToken cancel)
    {
        using HttpRequestMessage message = Compose(address, request);
        HttpClient client = address.IsLoopback ? m_Direct.Value : m_Remote.Value;
        using var reply = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel);
        if (request.ReadReply is { } read)
        {
            await read(reply, cancel);
            return WebOutcome.Reply((int)reply.StatusCode, []);
        }

        await using Stream stream = await reply.Content.ReadAsStreamAsync(cancel);
        var body = new MemoryStream();
        byte[] block = new byte[16 * 1024];
        for (int count; (count = await stream.ReadAsync(block, cancel)) > 0;)
        {
            if (body.Length + count > MaxBodyBytes)
            {
                throw new InvalidDataException("The reply is too large.");
            }

            body.Write(block, 0, count);

            // With no announced length the figure only has to grow, so that callers can tell slow from stalled.
            float total = reply.Content.Headers.ContentLength ?? body.Length + (1024 * 1024);
            progress.Report(body.Length / total);
        }

        return WebOutcome.Reply((int)reply.StatusCode, body.ToArray());
    }

    public void Dispose()
    {
        foreach (var client in new[] { m_Direct, m_Remote }.Where(client => client.IsValueCreated))
        {
            client.Value.Dispose();
        }
    }

    private static HttpRequestMessage Compose(Uri address, WebRequest request)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.Method), address);
        if (request.Body is { } body)
        {
            message.Content = new ByteArrayContent(body);
            if (!string.IsNullOrEmpty(request.ContentType))
            {
                message.Content.Headers.TryAddWithoutValidation("Content-Type", request.ContentType);
            }
        }

        foreach (var (name, value) in request.Headers)
        {
            if (!message.Headers.TryAddWithoutValidation(name, value))
            {
                // A header that describes the body needs one to travel with, even an empty one.
                message.Content ??= new ByteArrayContent([]);
                message.Content.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return message;
    }

    private static HttpClient CreateClient(bool useProxy) =>
        new(new SocketsHttpHandler
        {
            UseProxy = useProxy,
            UseCookies = false,
            AutomaticDecompression = DecompressionMethods.All,
        })
        {
            // Time-outs run on the game's clock.
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };
}
