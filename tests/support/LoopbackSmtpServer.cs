/*
 * Plays the server's half of one mail conversation over a plain socket, so that a test can look
 * afterwards at what a mail client sent. The constructor starts listening and leaves ServeOne
 * running in the background, which takes a single client and fills Commands and Message while the
 * test goes on in its own thread.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Plumbrix.Tests;

/// <summary>Takes mail on a free loopback port, without TLS. Make it outside a run.</summary>
public sealed class LoopbackSmtpServer : IDisposable
{
    private readonly TcpListener m_Listener = new(IPAddress.Loopback, 0);

    /// <param name="answers">If false, connections are taken but never greeted.</param>
    public LoopbackSmtpServer(bool answers = true)
    {
        m_Listener.Start();
        // Without the loop the listener still completes connections, so a client gets through and
        // then waits in vain for the greeting.
        if (answers)
        {
            _ = Task.Run(ServeOne);
        }
    }

    public int Port => ((IPEndPoint)m_Listener.LocalEndpoint).Port;

    public ConcurrentQueue<string> Commands { get; } = [];

    /// <summary>The message as it came, headers included.</summary>
    public string Message { get; private set; } = "";

    public void Dispose() => m_Listener.Dispose();

    private async Task ServeOne()
    {
        using TcpClient client = await m_Listener.AcceptTcpClientAsync();
        using var reader = new StreamReader(client.GetStream());
        var writer = new StreamWriter(client.GetStream()) { AutoFlush = true, NewLine = "\r\n" };
        await writer.WriteLineAsync("220 loopback");
        while (await reader.ReadLineAsync() is { } command)
        {
            Commands.Enqueue(command);
            if (command == "DATA")
            {
                await writer.WriteLineAsync("354 go on");
                // A line holding just a dot ends the message and is not stored; "DATA" then gets
                // its "250 ok" from the switch below.
                while (await reader.ReadLineAsync() is { } line and not ".")
                {
                    Message += line + "\r\n";
                }
            }

            await writer.WriteLineAsync(command.Split(' ')[0] switch
            {
                "EHLO" => "250-loopback\r\n250 AUTH PLAIN",
                "AUTH" => "235 welcome",
                "QUIT" => "221 bye",
                _ => "250 ok",
            });
        }
    }
}
