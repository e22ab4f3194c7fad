namespace Plumbrix.Server;

/// <summary>What a <see cref="LocalServer"/> needs to start.</summary>
public sealed class ServerOptions
{
    /// <summary>Where the database lives; made when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The secret shared with the client, which signs every credit request with it.</summary>
    public required string SignKey { get; init; }

    /// <summary>The server's time; daily limits roll over at this clock's local midnight.</summary>
    public required TimeProvider Clock { get; init; }

    /// <summary>The loopback port to listen on; 0 picks a free one.</summary>
    public int Port { get; init; }

    /// <summary>The folder served as static files; "files" in the data folder by default.</summary>
    public string? FilesFolder { get; init; }
}
