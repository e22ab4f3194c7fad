/*
 * Sends feedback mail through MailMgr to a small SMTP server on the same machine and checks the
 * commands and the message that it received. Settings builds the mail configuration from the
 * server's port, so the server must exist before the engine starts. The other tests cover mail
 * that must not go out: bad configuration, a failing send, the shipped settings, and quitting
 * midway.
 */
using System.Text;
using MimeKit;

namespace Plumbrix.Tests;

public class MailTests
{
    private const string Password = "open-sesame";

    [Fact]
    public void FeedbackArrivesWithItsAttachment()
    {
        using var server = new LoopbackSmtpServer();
        Isolated.Engine(
            run =>
            {
                string attachment = Path.Combine(run.DataFolder, "board.txt");
                File.WriteAllText(attachment, "2 4 8");
                int sent = 0;
                // Adds 1 on the main thread and 100 elsewhere, so the expected total of 1 proves a
                // single call on the right thread.
                MailMgr.S.sentCallback = () => sent += run.Runtime.IsMainThread ? 1 : 100;
                MailMgr.S.SendFeedbackMail("Ann", "ann@example.test", "More balls, 谢谢", attachment);
                run.Frame();

                Assert.Equal(1, sent);
                Assert.Contains("Mail sent!", run.Infos);
            },
            settings: Settings(server.Port));

        // AUTH PLAIN carries an empty identity, the user and the password, separated by zero bytes
        // and then encoded as Base64.
        string credentials = Convert.ToBase64String(Encoding.UTF8.GetBytes($"\0game@example.test\0{Password}"));
        Assert.Contains("AUTH PLAIN " + credentials, server.Commands);
        Assert.Contains("RCPT TO:<team@example.test>", server.Commands);
        using var mail = MimeMessage.Load(new MemoryStream(Encoding.UTF8.GetBytes(server.Message)));
        Assert.Equal(("Feedback from Plumbrix", "Feedback from Plumbrix"), (mail.Subject, mail.From[0].Name));
        Assert.Equal(
            "Name: Ann\nEmail: ann@example.test\n\nFeedback\n\nMore balls, 谢谢", mail.TextBody!.ReplaceLineEndings("\n"));
        Assert.Equal("board.txt", ((MimePart)Assert.Single(mail.Attachments)).FileName);
    }

    [Theory]
    [InlineData(false, " ", null, "MailConfig info missing.")]
    [InlineData(false, "team@example.test", "no-such-file", "Mail Error: System.IO.FileNotFoundException")]
    [InlineData(true, "team@example.test", null, "Mail Error: System.NotSupportedException")]
    public void AMailThatCannotGoIsLoggedAndThePasswordStaysHere(bool tls, string receiver, string? attachment, string error)
    {
        using var server = new LoopbackSmtpServer();
        Isolated.Engine(
            run =>
            {
                MailMgr.S.sentCallback = () => Assert.Fail("Nothing was sent.");
                MailMgr.S.SendFeedbackMail("Ann", "", "", attachment);
                run.Frame();

                Assert.StartsWith(error, Assert.Single(run.Errors));
                Assert.False(run.Logged(Password));
            },
            settings: Settings(server.Port, tls, receiver));

        // Assert.All passes on an empty list too, which covers a send that ended before
        // connecting. An AUTH command would fail here, so the password did not reach the server.
        Assert.All(server.Commands, command => Assert.StartsWith("EHLO", command));
    }

    [Fact]
    public void TheGameAsShippedSendsNoMail() => Isolated.Engine(run => Assert.False(MailMgr.S.IsMailConfValid()));

    [Fact]
    public void QuittingCancelsAMailOnItsWay()
    {
        using var server = new LoopbackSmtpServer(answers: false);
        Isolated.Engine(
            run =>
            {
                // The server does not answer, so the mail is still under way when Quit runs.
                MailMgr.S.SendFeedbackMail("Ann", "", "Hello");
                run.Quit();
                Assert.Contains("Mail sending was cancelled", run.Infos);
            },
            settings: Settings(server.Port));
    }

    /// <summary>
    /// In this raw string double braces insert values and single ones are JSON. The flag is spelled
    /// out because a C# bool would print as True, which JSON rejects.
    /// </summary>
    private static string Settings(int port, bool tls = false, string receiver = "team@example.test") => $$"""
        { "MailConfig": { "m_MailSender": "game@example.test", "m_MailPWD": "{{Password}}", "m_MailReceiver": "{{receiver}}",
          "m_CustomSmtp": "127.0.0.1", "m_SmtpPort": {{port}}, "m_EnableSSL": {{(tls ? "true" : "false")}} } }
        """;
}
