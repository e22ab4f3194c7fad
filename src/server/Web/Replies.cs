using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Plumbrix.Server;

/// <summary>Builds JSON replies.</summary>
internal static class Replies
{
    public const string JSON_TYPE = "application/json";

    public static IResult Json(JsonNode body) => Results.Text(body.ToJsonString(), JSON_TYPE);

    /// <summary>The credit API's envelope; clients expect the message percent-encoded.</summary>
    public static JsonObject Envelope(ResultCode code) => new()
    {
        ["code"] = (int)code,
        ["msg"] = Uri.EscapeDataString(code.Text()),
    };

    public static JsonObject Ok(JsonNode payload, string member = "data")
    {
        var envelope = Envelope(ResultCode.Ok);
        envelope[member] = payload;
        return envelope;
    }

    public static JsonArray Array<T>(IEnumerable<T> items, Func<T, JsonObject> describe) => [.. items.Select(describe)];
}
