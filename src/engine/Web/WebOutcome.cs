/*
 * Sums up a try as a status, a body and an error text, where a null error means success. Reply
 * covers an HTTP answer, From a thrown exception, and the shared instances the fixed endings.
 * Whoever drives the tries reads IsWorthRetrying to choose between another try and passing the
 * outcome on.
 */
using System.Security.Authentication;

namespace Norvex.Engine;

/// <summary>How one try of a request ended.</summary>
internal sealed record WebOutcome(int StatusCode, byte[] Bytes, string? Error)
{
    // Callers look for the words "timeout" and "host", so no other text may hold them.
    public static readonly WebOutcome TimedOut = Failed("The request ran into its timeout");
    public static readonly WebOutcome Unreachable = Failed("The host cannot be reached");
    public static readonly WebOutcome Aborted = Failed("The request was aborted");
    public static readonly WebOutcome BadAddress = Failed("The address is not a web address");

    /// <summary>
    /// The pattern covers both numbers before &amp;&amp; applies: 0 and 503 qualify, 404 does not.
    /// Aborted has status 0 too, so it is ruled out by name.
    /// </summary>
    public bool IsWorthRetrying => Error is not null && StatusCode is 0 or >= 500 && this != Aborted;

    public static WebOutcome Reply(int statusCode, byte[] bytes) =>
        new(statusCode, bytes, statusCode >= 400 ? $"HTTP status {statusCode}" : null);

    public static WebOutcome From(Exception exception) => exception switch
    {
        HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError } =>
            Failed("The host cannot be resolved"),
        HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError } => Unreachable,
        HttpRequestException { InnerException: AuthenticationException } =>
            Failed("The server's certificate is not trusted"),
        FileNotFoundException or DirectoryNotFoundException => Failed("The file does not exist"),
        _ => Failed($"The transfer broke off ({exception.GetType().Name})"),
    };

    private static WebOutcome Failed(string error) => new(0, [], error);
}
