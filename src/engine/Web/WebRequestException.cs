namespace Norvex.Engine;

/// <summary>What <see cref="WebRequest.Catch"/> receives when the request itself failed.</summary>
public sealed class WebRequestException(string message, int statusCode) : Exception(message)
{
    /// <summary>The HTTP status, or 0 when no reply came.</summary>
    public int StatusCode => statusCode;
}
