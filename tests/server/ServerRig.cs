using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Plumbrix.Server;

namespace Plumbrix.Tests;

/// <summary>A local server in a fresh folder, with a clock to move and a bare client that signs its requests.</summary>
internal sealed class ServerRig : TimeProvider, IDisposable
{
    private const string KEY = "abc123XYZ";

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
    public Task<JsonNode> Call(string endpoint, params string[] pairs)
    {
        var sorted = pairs.Select(pair => pair.Split('=', 2)).OrderBy(pair => pair[0], StringComparer.Ordinal).ToList();
        var signed = KEY + string.Join('&', sorted.Select(pair => $"{pair[0]}={pair[1]}"));
        var query = string.Join('&', sorted.Select(pair => $"{pair[0]}={Uri.EscapeDataString(pair[1])}"));
        var sign = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(signed)));
        return Get($"/{endpoint.Replace("/", "/api/v1/")}?{query}&sign={sign}");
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
