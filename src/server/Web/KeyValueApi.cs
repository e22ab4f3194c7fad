using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Plumbrix.Server;

/// <summary>The key-value server: the same tuning values for every application and channel.</summary>
internal sealed class KeyValueApi
{
    private static readonly Lazy<Dictionary<string, string>> s_Defaults = new(ReadDefaults);

    private readonly ConcurrentDictionary<string, string> m_Overrides = new();

    public void Set(string key, string value) => m_Overrides[key] = value;

    /// <summary>The reply, or null when the path is not this server's.</summary>
    public IResult? Answer(string path)
    {
        if (path.Split('/') is not ["", "v1", "kv", var app, var channel, var key])
        {
            return null;
        }

        if (!m_Overrides.TryGetValue(key, out var value) && !s_Defaults.Value.TryGetValue(key, out value))
        {
            return Replies.Json(new JsonObject { ["success"] = false, ["msg"] = "no such key" });
        }

        return Replies.Json(new JsonObject
        {
            ["success"] = true,
            ["msg"] = "ok",
            ["data"] = new JsonObject { ["app"] = app, ["ns"] = channel, ["k"] = key, ["v"] = value },
        });
    }

    // On the wire every value is a string; the data file holds objects unquoted so that they stay readable.
    private static Dictionary<string, string> ReadDefaults() =>
        DataFiles.ReadJson("key-values.json").AsObject().ToDictionary(
            pair => pair.Key,
            pair => pair.Value is JsonObject nested ? nested.ToJsonString() : (string)pair.Value!);
}
