using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Plumbrix.Server;

namespace Plumbrix.Tests;

/// <summary>
/// A local server in a fresh folder, with a clock to move and a bare client that signs its requests as the game does:
/// each carries the time, and the device of the account that it names unless it says another.
/// </summary>
internal sealed class ServerRig : TimeProvider, IDisposable
{
    private const string KEY = "abc123XYZ";

    private readonly ConcurrentDictionary<string, string> m_Devices = new();
    private long m_Made;

    public ServerRig() => Server = Start();

    public string Folder { get; } = Directory.CreateTempSubdirectory("plumbrix-server-").FullName;

    public HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false });

    public LocalServer Server { get; private set; }

    /// <summary>Starts at 23:00 local time, eight hours ahead of UTC.</summary>
    public DateTimeOffset Now { get; set; } = new(2027, 3, 1, 15, 0, 0, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone { get; } =
        TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(8), null, null);

    public static string Token(string network, string user) => Convert.ToHexStringLower(
        HMACSHA256.HashData(Encoding.UTF8.GetBytes(KEY), Encoding.UTF8.GetBytes($"{network}:{user}")));

    public override DateTimeOffset GetUtcNow() => Now;

    public void Restart()
    {
        Server.Dispose();
        Server = Start();
    }

    public async Task<JsonNode> Get(string target) => JsonNode.Parse(await Http.GetStringAsync(Server.Address + target))!;

    /// <summary>Calls "service/operation" with "key=value" pairs.</summary>
    public async Task<JsonNode> Call(string endpoint, params string[] pairs)
    {
        var reply = await Get(Signed(endpoint, pairs));
        if (reply["data"] is JsonObject { } data && (string?)data["id"] is { } user && (string?)data["device_id"] is { } device)
        {
            m_Devices[user] = device;
        }

        return reply;
    }

    /// <summary>The path and signed query of a call, made a millisecond after the one before.</summary>
    public string Signed(string endpoint, params string[] pairs)
    {
        var map = pairs.Select(pair => pair.Split('=', 2)).ToDictionary(pair => pair[0], pair => pair[1]);
        var stamp = Now.ToUnixTimeMilliseconds() + Interlocked.Increment(ref m_Made);
        map.TryAdd("timestamp", stamp.ToString(CultureInfo.InvariantCulture));
        if (map.TryGetValue("user_id", out var user) && m_Devices.TryGetValue(user, out var device))
        {
            map.TryAdd("device_id", device);
        }

        return Signed(endpoint, map);
    }

    /// <summary>The path and query of a call with exactly these pairs, signed.</summary>
    public static string Signed(string endpoint, IReadOnlyDictionary<string, string> map)
    {
        var sorted = map.OrderBy(pair => pair.Key, StringComparer.Ordinal).ToList();
        var signed = KEY + string.Join('&', sorted.Select(pair => $"{pair.Key}={pair.Value}"));
        var query = string.Join('&', sorted.Select(pair => $"{pair.Key}={Uri.EscapeDataString(pair.Value)}"));
        var sign = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(signed)));
        return $"/{endpoint.Replace("/", "/api/v1/")}?{query}&sign={sign}";
    }

    public async Task<string> Register(string device = "phone") =>
        (string)(await Call("app_login/register", $"device_id={device}"))["data"]!["id"]!;

    public Task<JsonNode> Submit(string user, string mission, int bonus = 0, int cost = 0) => Call(
        "mission/submit", $"user_id={user}", $"mission_id={mission}", "multiple=1", $"cost={cost}", $"bonus={bonus}");

    public void Dispose()
    {
        Http.Dispose();
        Server.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private LocalServer Start() => LocalServer.Start(new() { DataFolder = Folder, SignKey = KEY, Clock = this });
}
