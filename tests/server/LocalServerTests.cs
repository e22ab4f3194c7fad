/*
 * Runs a real server from ServerRig and checks its edges over HTTP: stored key values, static
 * files, injected faults, and databases that are damaged, older or impossible to open. Tests that
 * replace the database stop the server first, change credit.db in the rig's folder, then call
 * Restart, which starts a new server on that same folder and clock. What survives a restart
 * therefore came from disk. Requests go through the rig, which signs them, or through its bare
 * HttpClient where a signed call is not wanted.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Plumbrix.Server;

namespace Plumbrix.Tests;

public sealed class LocalServerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no server, folder or clock
    /// is shared between cases.
    /// </summary>
    private readonly ServerRig m_Rig = new();

    public void Dispose() => m_Rig.Dispose();

    [Fact]
    public async Task KeyValuesAreAlwaysStrings()
    {
        m_Rig.Server.SetValue("banner", "1");

        Assert.Equal("1", (string?)(await m_Rig.Get("/v1/kv/plumbrix/all/banner"))["data"]!["v"]);
        // The cast to string throws if the server sends a nested object, so the settings must
        // arrive as JSON text inside a string and be parsed a second time.
        var nested = (string)(await m_Rig.Get("/v1/kv/plumbrix/local/act_params"))["data"]!["v"]!;
        Assert.Equal(8, (int)JsonNode.Parse(nested)!["init_chance"]!);
        // Get throws on an error status, so an unknown key has to come back as a successful HTTP
        // reply whose "success" is false.
        Assert.False((bool)(await m_Rig.Get("/v1/kv/plumbrix/all/unheard_of"))["success"]!);
    }

    [Fact]
    public async Task FilesAreServedInRangesAndOnlyFromTheirFolder()
    {
        var server = m_Rig.Server;
        Directory.CreateDirectory(Path.Combine(server.FilesFolder, "config"));
        File.WriteAllText(Path.Combine(server.FilesFolder, "config", "ad_config.txt"), "0123456789");

        using var request = new HttpRequestMessage(HttpMethod.Get, server.Address + "/config/ad_config.txt");
        // An open-ended range from offset 6 of the ten bytes leaves offsets 6 to 9, which is
        // "6789".
        request.Headers.Range = new RangeHeaderValue(6, null);
        using var rest = await m_Rig.Http.SendAsync(request);
        Assert.Equal((HttpStatusCode.PartialContent, "6789"), (rest.StatusCode, await rest.Content.ReadAsStringAsync()));

        foreach (var path in new[] { "/missing.txt", "/config", "/../credit.db", "/%2e%2e/credit.db", "/..%2fcredit.db" })
        {
            // Uri would normally collapse ".." and decode "%2e" on the client. Turning that off
            // sends the paths to the server as they are written here.
            var raw = new Uri(server.Address + path, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true });
            using var reply = await m_Rig.Http.GetAsync(raw);
            Assert.Equal(HttpStatusCode.NotFound, reply.StatusCode);
        }
    }

    [Fact]
    public async Task AFaultedRequestChangesNothingAndAStalledOneDoesNotHoldUpTheStop()
    {
        var user = await m_Rig.Register();
        var faults = m_Rig.Server.Faults;

        faults.Refuse(-21, "/submit");
        Assert.Equal(-21, (int)(await m_Rig.Submit(user, "sign_1"))["code"]!);
        faults.HangUp("mission_id=sign_1");
        await Assert.ThrowsAsync<HttpRequestException>(() => m_Rig.Submit(user, "sign_1"));

        // The continuation must not run inline on the thread that raises RequestReceived, because
        // it goes on to dispose that very server.
        var arrived = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Subscribed after the two faulted submissions, so the signal comes from the stalled one
        // and the restart happens while that request is still open.
        m_Rig.Server.RequestReceived += _ => arrived.TrySetResult();
        faults.Stall("/submit");
        var stalled = m_Rig.Submit(user, "sign_1");
        await arrived.Task;
        m_Rig.Restart();

        await Assert.ThrowsAsync<HttpRequestException>(() => stalled);
        Assert.Equal(0, m_Rig.Server.GetBalance(user));
    }

    /// <summary>
    /// Damage from 0 destroys the SQLite header too; damage from 8192 leaves the header intact, so
    /// the file still looks like a database at first.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8192)]
    public async Task ADamagedDatabaseIsKeptAsideAndItsPlayerStartsOver(int damagedFrom)
    {
        var user = await m_Rig.Register("phone");
        // The file is read and overwritten with the server stopped. Restart then disposes this
        // server again, so its Dispose has to bear a second call.
        m_Rig.Server.Dispose();
        var path = Path.Combine(m_Rig.Folder, "credit.db");
        var bytes = File.ReadAllBytes(path);
        new Random(1).NextBytes(bytes.AsSpan(damagedFrom));
        File.WriteAllBytes(path, bytes);

        m_Rig.Restart();

        var account = (await m_Rig.Call("app_login/user_info", $"user_id={user}", "device_id=phone"))["data"]!;
        Assert.True((bool)account["is_new"]!);
        Assert.Equal(bytes, File.ReadAllBytes(path + ".damaged"));
        // Starting over is not open to just any id: on the same device, an id that was never given
        // out is still refused.
        Assert.Equal(-2, (int)(await m_Rig.Call("app_login/user_info", "user_id=nobody", "device_id=phone"))["code"]!);
    }

    [Fact]
    public async Task AnAccountOfAnEarlierDatabaseStaysWithItsDevice()
    {
        m_Rig.Server.Dispose();
        // The pattern also removes SQLite's side files, which must not be left beside a new
        // database of the same name.
        Array.ForEach(Directory.GetFiles(m_Rig.Folder, "credit.db*"), File.Delete);
        // Without pooling, disposing the connection really closes the file before the server opens
        // it.
        var settings = new SqliteConnectionStringBuilder { DataSource = Path.Combine(m_Rig.Folder, "credit.db"), Pooling = false };
        using (var connection = new SqliteConnection(settings.ConnectionString))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = DataFiles.ReadText("schema.sql")
                + "INSERT INTO accounts (id, name, device_id, coin, invitation_code) VALUES ('old', 'Old', 'phone', 7, 'OLD')";
            command.ExecuteNonQuery();
        }

        m_Rig.Restart();

        var account = await m_Rig.Call("app_login/user_info", "user_id=old", "device_id=phone");
        Assert.Equal(("old", 7), ((string?)account["data"]!["id"], (int)account["data"]!["coin"]!));
        Assert.Equal(-2, (int)(await m_Rig.Call("app_login/user_info", "user_id=old", "device_id=tablet"))["code"]!);
        // Registering a device that already has an account returns that account instead of making
        // another.
        Assert.Equal("old", await m_Rig.Register("phone"));
    }

    [Fact]
    public async Task ADatabaseThatCannotBeOpenedFailsRequestsAtOnce()
    {
        var folder = Path.Combine(m_Rig.Folder, "blocked");
        // A folder in the place of credit.db cannot be opened as a database file.
        Directory.CreateDirectory(Path.Combine(folder, "credit.db"));

        using var server = LocalServer.Start(new() { DataFolder = folder, SignKey = "key", Clock = m_Rig });

        await Assert.ThrowsAnyAsync<Exception>(() => server.Ready);
        // GetAsync does not throw for an error status, so this expects the connection itself to
        // fail, and without a wait.
        await Assert.ThrowsAsync<HttpRequestException>(() => m_Rig.Http.GetAsync(server.Address + "/pages/faq"));
    }
}
