using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace Norvex;

/// <summary>An account on an SMTP server. Each message gets a connection of its own.</summary>
public sealed class SmtpAccount(string host, int port, bool useTls, string user, string password)
{
    private const int IMPLICIT_TLS_PORT = 465;

    public string Host => host;

    // Never "when available": whoever sits between could then strip the offer and read the password.
    private SecureSocketOptions Security => !useTls ? SecureSocketOptions.None
        : port == IMPLICIT_TLS_PORT ? SecureSocketOptions.SslOnConnect
        : SecureSocketOptions.StartTls;

    public async Task SendAsync(MimeMessage message, CancellationToken cancel)
    {
        using var client = new SmtpClient();
        await client.ConnectAsync(host, port, Security, cancel);
        if (client.Capabilities.HasFlag(SmtpCapabilities.Authentication))
        {
            await client.AuthenticateAsync(user, password, cancel);
        }

        await client.SendAsync(message, cancel);
        await client.DisconnectAsync(quit: true, cancel);
    }
}
