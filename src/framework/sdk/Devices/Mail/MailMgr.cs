using MimeKit;

namespace Norvex;

/// <summary>Sends the player's feedback by mail, in the background.</summary>
public sealed class MailMgr : TSingleton<MailMgr>
{
    private int m_Sending;

    /// <summary>Called on the main thread after each mail that was sent.</summary>
    public Action? sentCallback { get; set; }

    private CancellationTokenSource Quitting { get; } = new();

    public override void OnSingletonInit() => Runtime.Current.Quitting += CancelSending;

    /// <summary>Whether there is a sender, a password and a receiver. If not, that is logged.</summary>
    public bool IsMailConfValid()
    {
        bool isValid = MailConfig.S is { } config
            && !new[] { config.m_MailSender, config.m_MailPWD, config.m_MailReceiver }.Any(string.IsNullOrWhiteSpace);
        if (!isValid)
        {
            Log.e("MailConfig info missing.");
        }

        return isValid;
    }

    /// <summary>The configured account; null without a configuration, or for an unknown kind of client.</summary>
    public SmtpAccount? GetSmtpClient()
    {
        MailConfig? config = MailConfig.S;
        string? host = config?.m_MailClient switch
        {
            MailConfig.MailClientType.HOTMAIL => config.m_HotmailSmtp,
            MailConfig.MailClientType.GMAIL => config.m_GmailSmtp,
            MailConfig.MailClientType.CUSTOM => config.m_CustomSmtp,
            _ => null,
        };
        return config is null || host is null
            ? null
            : new SmtpAccount(host, config.m_SmtpPort, config.m_EnableSSL, config.m_MailSender.Trim(), config.m_MailPWD);
    }

    /// <summary>Mails what the player wrote, with their name and address, and perhaps a file.</summary>
    public void SendFeedbackMail(string name, string addr, string content, string? attachmentPath = null)
    {
        if (!IsMailConfValid())
        {
            return;
        }

        if (GetSmtpClient() is not { } client)
        {
            Log.e("Mail Error: unknown mail client.");
            return;
        }

        var body = new BodyBuilder { TextBody = $"Name: {name}\nEmail: {addr}\n\nFeedback\n\n{content}" };
        var (runtime, config, date) = (Runtime.Current, MailConfig.S!, WallClock.UtcNow);
        IDisposable work = runtime.BeginWork();
        m_Sending++;
        Task.Run(async () =>
        {
            using MimeMessage message = Compose(config, body, attachmentPath, date);
            await client.SendAsync(message, Quitting.Token);
        }).ContinueWith(
            sending =>
            {
                runtime.Post(() => OnSendCompleted(sending));
                work.Dispose();
            },
            TaskScheduler.Default);
    }

    private static MimeMessage Compose(MailConfig config, BodyBuilder body, string? attachmentPath, DateTime date)
    {
        if (!string.IsNullOrEmpty(attachmentPath))
        {
            body.Attachments.Add(attachmentPath);
        }

        string title = "Feedback from " + Application.ProductName;
        return new MimeMessage
        {
            From = { new MailboxAddress(title, config.m_MailSender.Trim()) },
            To = { MailboxAddress.Parse(config.m_MailReceiver) },
            Subject = title,
            Date = date,
            Body = body.ToMessageBody(),
        };
    }

    private void OnSendCompleted(Task sending)
    {
        m_Sending--;
        if (sending.IsCompletedSuccessfully)
        {
            Log.i("Mail sent!");
            sentCallback?.Invoke();
        }
        else
        {
            Log.e("Mail Error: " + (sending.Exception?.InnerException ?? new TimeoutException()));
        }
    }

    // No frame follows in which a completion could be reported.
    private void CancelSending()
    {
        Quitting.Cancel();
        if (m_Sending > 0)
        {
            Log.i("Mail sending was cancelled");
        }
    }
}
