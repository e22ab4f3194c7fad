/*
 * Sends web requests from an engine to loopback servers and checks what comes back. A test calls
 * Send, moves the game on with run.Frame or run.Wait, and only then reads the reply, because
 * results arrive in a later frame. Timeouts and retry delays follow that same stepped clock, so
 * long waits cost little real time.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Plumbrix.Tests;

public class WebRequestTests
{
    [Fact]
    public void RepliesComeInALaterFrameInSendingOrder()
    {
        // A null body becomes a 404. The byte order mark before the other bodies must be gone from
        // reply.Text.
        using var server = LoopbackServer.Serving(path => path == "/missing" ? null : Encoding.UTF8.GetBytes("\uFEFF" + path));
        Isolated.Engine(run =>
        {
            List<string> seen = [];
            foreach (string url in (string[])[server.Url + "/a", "file:///etc/hostname", server.Url + "/missing?key=1"])
            {
                new WebRequest(url).Send().Then(reply => seen.Add(reply.Text)).Catch(e => seen.Add(e.Message));
            }

            // An exception thrown in Then goes to the Catch after it, and Finally still runs last.
            new WebRequest(server.Url + "/b").Send()
                .Then(_ => throw new FormatException("unreadable"))
                .Catch(e => seen.Add(e.Message))
                .Finally(() => seen.Add("end"));
            // Even the file address, which needs no network to be refused, may not report during
            // Send.
            Assert.Empty(seen);

            run.Frame();
            Assert.Equal(["/a", "The address is not a web address", "HTTP status 404", "unreadable", "end"], seen);
            // A 404 is still an answer, and a failing handler does not turn a good reply into a
            // network error.
            Assert.Equal([false, true, false, false], run.Requests.Select(request => request.IsNetworkError));

            // With no Catch the exception reaches the engine, so it has to be announced before the
            // frame that raises it.
            run.ExpectException("uncaught");
            new WebRequest(server.Url).Send().Then(_ => throw new FormatException("uncaught"));
            run.Frame();
        });
    }

    [Fact]
    public void SendsMethodHeadersAndBody()
    {
        // Single blanks divide the echoed parts, so an absent one shows as a wider gap: the POST
        // has no encoding and no query, hence three blanks before "hi".
        using var server = new LoopbackServer(async http => await http.Response.WriteAsync(
            $"{http.Request.Method} {http.Request.ContentType} {http.Request.Headers.ContentEncoding} "
            + $"{http.Request.QueryString} {await new StreamReader(http.Request.Body).ReadToEndAsync()}"));
        Isolated.Engine(run =>
        {
            var post = new WebRequest(server.Url) { Method = "POST", ContentType = "text/x", Body = [.. "hi"u8] }.Send();
            var get = new WebRequest($"{server.Url}?q={WebRequest.Escape("a b&c")}")
            {
                Headers = { ["Content-Encoding"] = "gzip" },
            }.Send();
            run.Frame();
            Assert.Equal("POST text/x   hi", post.Text);
            Assert.Equal("GET  gzip ?q=a+b%26c ", get.Text);
            // Escaping works on UTF-8 bytes with lower-case hex and leaves the hyphen and brackets
            // alone.
            Assert.Equal("%e9%87%91-(%60)", WebRequest.Escape("金-(`)"));
        });
    }

    [Fact]
    public void AStalledRequestTimesOutOnTheGamesClockAndIsRetried()
    {
        using var server = LoopbackServer.Serving(_ => [1]);
        Isolated.Engine(run =>
        {
            run.Stall("/slow");
            var doomed = new WebRequest(server.Url + "/slow") { Timeout = 10 }.Send();
            var patient = new WebRequest(server.Url + "/slow") { Timeout = 10, Retries = 1, RetryDelay = 5 }.Send();
            var other = new WebRequest(server.Url).Send();
            // 9.9 seconds is just short of the limit of 10, and the stalled path must not hold up
            // the other request.
            run.Wait(9.9);
            Assert.Equal((false, true), (doomed.IsDone, other.IsDone));

            run.Wait(0.2);
            Assert.Contains("timeout", doomed.Error);
            // Both slow requests have now timed out. The stall is lifted before the retry, which
            // is due 5 seconds after the timeout, at about 15: not done at 14.9, done at 15.2.
            run.Stall(null);
            run.Wait(4.8);
            Assert.False(patient.IsDone);
            run.Wait(0.3);
            Assert.Equal((200, 1f), (patient.StatusCode, patient.Progress));
        });
    }

    [Fact]
    public void AnUntrustedCertificateAndADeadServerAreNetworkErrors()
    {
        using var key = ECDsa.Create();
        // Valid from 1970 to 2170, so the refusal cannot come from an expired date.
        using var certificate = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddYears(200));
        using var server = new LoopbackServer(_ => Task.CompletedTask, listener => listener.UseHttps(certificate));
        Isolated.Engine(run =>
        {
            var untrusted = new WebRequest(server.Url).Send();
            var dead = new WebRequest("http://127.0.0.1:1/").Send();
            run.Frame();
            Assert.Contains("certificate", untrusted.Error);
            Assert.Contains("host", dead.Error);
        });
    }

    [Fact]
    public void TheFirstRequestWaitsForTheLocalServerAndOnlyWebLinksOpen() => Isolated.Engine(run =>
    {
        // Sent at once, without waiting for the server. The host name "local-server" stands for
        // its real address, as the opened link shows.
        var page = new WebRequest("http://local-server/pages/faq").Send();
        Assert.True(Network.OpenUrl("http://local-server/pages/faq"));
        Assert.All((string?[])[null, "", "/bin/sh", "file:///etc/passwd", "javascript:x()"], url => Assert.False(Network.OpenUrl(url)));
        run.Frame();

        Assert.Equal(200, page.StatusCode);
        // The single entry also shows that no refused address reached the host.
        Assert.Equal([new Uri(run.Server.Address + "/pages/faq")], run.Host.OpenedLinks);
    });
}
