/*
 * Builds one plain-text message and sends it over its own SMTP connection; a failure leaves as an
 * exception, which the password reset turns into an answer for the player.
 */
using MailKit.Net.Smtp;
using MimeKit;

namespace Tavlox.Server.Accounts;

/// <summary>Sends plain messages through the mail server of the settings, one connection a message.</summary>
static class Mailer
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    public static async Task SendAsync(MailSettings settings, string to, string subject, string body)
    {
        var message = new MimeMessage { Subject = subject, Body = new TextPart("plain") { Text = body } };
        message.From.Add(MailboxAddress.Parse(settings.From));
        message.To.Add(MailboxAddress.Parse(to));

        using var client = new SmtpClient { Timeout = (int)Patience.TotalMilliseconds };
        await client.ConnectAsync(settings.Server.Host, settings.Server.Port, settings.Security);
        // Without a user name in the settings the mail goes out unauthenticated; a name without a
        // password signs in with an empty one.
        if (settings.UserName is { } user)
            await client.AuthenticateAsync(user, settings.Password ?? "");
        await client.SendAsync(message);
        await client.DisconnectAsync(quit: true);
    }
}
