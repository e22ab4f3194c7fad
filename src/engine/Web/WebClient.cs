namespace Norvex.Engine;

/// <summary>Runs the web requests, and hands out at the start of each frame those that ended, in sending order.</summary>
public sealed class WebClient : StageSystem
{
    /// <summary>Addresses with this host name lead to the server inside the process, whichever port that got.</summary>
    public const string LocalServerHost = "local-server";

    private readonly List<WebTransfer> m_Transfers = [];
    private readonly HttpTransport m_Transport = new();
    private Task m_LastLocalFetch = Task.CompletedTask;

    public WebClient() => Runtime.Current.Quitting += Close;

    /// <summary>Raised for each request as it is sent.</summary>
    public event Action<WebRequest>? Sent;

    public static WebClient Current => Runtime.Current.Game.System<WebClient>();

    /// <summary>Asked on the main thread for the local server's address. Requests wait until it comes.</summary>
    public Func<Task<Uri>>? LocalServer { get; set; }

    /// <summary>Picks the requests that never leave and are never answered, so that only their time-out ends them.</summary>
    public Predicate<WebRequest>? Stalls { get; set; }

    /// <summary>Whether every other machine counts as unreachable.</summary>
    public bool StaysOnThisMachine { get; set; }

    /// <summary>How many requests have not ended yet.</summary>
    public int Outstanding => m_Transfers.Count;

    /// <summary>The address, or null when it is not a whole http or https one.</summary>
    public static Uri? ParseWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? address) && address.Scheme is "http" or "https" ? address : null;

    internal WebTransfer Send(WebRequest request)
    {
        var transfer = new WebTransfer(request, this);
        m_Transfers.Add(transfer);
        Sent?.Invoke(request);
        transfer.StartTry();
        return transfer;
    }

    internal void Open(Uri address)
    {
        Task<Uri?> resolving = Resolve(address);
        _ = InBackground(async () =>
        {
            if (await resolving is { } resolved)
            {
                Stage.Post(() => Stage.Runtime.Host.OpenLink(resolved));
            }

            return true;
        });
    }

    /// <summary>Starts one try. The task never fails: every failure is an outcome.</summary>
    internal Task<WebOutcome> Fetch(WebRequest request, IProgress<float> progress, CancellationToken cancel)
    {
        if (Stalls?.Invoke(request) == true)
        {
            return new TaskCompletionSource<WebOutcome>().Task;
        }

        if (request.FilePath is { } path)
        {
            return Attempt(async () => WebOutcome.Reply(200, await File.ReadAllBytesAsync(path, cancel)));
        }

        if (ParseWebAddress(request.Url) is not { } address)
        {
            return Task.FromResult(WebOutcome.BadAddress);
        }

        bool isLocal = address.IsLoopback || address.Host == LocalServerHost;
        if (!isLocal && StaysOnThisMachine)
        {
            return Task.FromResult(WebOutcome.Unreachable);
        }

        // The local server gets requests one by one, so that the last reply always carries the latest balance.
        Task turn = isLocal ? m_LastLocalFetch : Task.CompletedTask;
        Task<Uri?> resolving = Resolve(address);
        Task<WebOutcome> fetch = Attempt(async () =>
        {
            await turn;
            return await resolving.WaitAsync(cancel) is { } resolved
                ? await m_Transport.Fetch(resolved, request, progress, cancel)
                : WebOutcome.Unreachable;
        });
        m_LastLocalFetch = isLocal ? fetch : m_LastLocalFetch;
        return fetch;
    }

    protected internal override bool RunsIn(FramePhase phase) => phase == FramePhase.Input;

    protected internal override void Run(FramePhase phase)
    {
        // A request that a handler sends is left for a later frame.
        for (int i = 0, left = m_Transfers.Count; left > 0; left--)
        {
            WebTransfer transfer = m_Transfers[i];
            if (transfer.Advance(Stage.Clock.RealDelta) is { } outcome)
            {
                m_Transfers.RemoveAt(i);
                transfer.Request.Finish(outcome);
            }
            else
            {
                i++;
            }
        }
    }

    internal async Task<Uri?> Resolve(Uri address)
    {
        if (address.Host != LocalServerHost)
        {
            return address;
        }

        try
        {
            Uri? server = LocalServer is null ? null : await LocalServer().ConfigureAwait(false);
            return server is null ? null : new Uri(server.GetLeftPart(UriPartial.Authority) + address.PathAndQuery);
        }
        catch (Exception)
        {
            // Whoever starts the server reports why it failed; to a request it is just a server that is down.
            return null;
        }
    }

    private Task<WebOutcome> Attempt(Func<Task<WebOutcome>> fetch) => InBackground(async () =>
    {
        try
        {
            return await fetch();
        }
        catch (Exception e)
        {
            return WebOutcome.From(e);
        }
    });

    private Task<T> InBackground<T>(Func<Task<T>> job)
    {
        // The work ends after the task does, so a host that waited for it is sure to find the result.
        IDisposable work = Stage.Runtime.BeginWork();
        Task<T> task = Task.Run(job);
        task.ContinueWith(_ => work.Dispose(), TaskScheduler.Default);
        return task;
    }

    private void Close()
    {
        // A reward claimed just before closing should still reach the server.
        m_LastLocalFetch.Wait(TimeSpan.FromSeconds(1));
        m_Transfers.ForEach(transfer => transfer.Abort());
        m_Transport.Dispose();
    }
}
