using System.Net;
using System.Text;

namespace Tavlox.Server.Accounts;

/// <summary>
/// Resetting a forgotten password. A hosted server mails the link through its mail server, and without one says that it
/// cannot; the server built into the game hands the link back to the game, which opens it for the player.
/// </summary>
static class PasswordResetCalls
{
    const string PasswordForm = """
        <form method="post">
        <label>New password <input type="password" name="password" minlength="8" required autocomplete="new-password"></label>
        <button>Save</button>
        </form>
        """;

    static readonly TimeSpan LinkLifetime = TimeSpan.FromHours(1);

    public static void Map(Routes routes)
    {
        routes.SlowPost("/request-password-reset", SendLinkAsync).Public().Throttled().Refused(Refusal.InResult);
        routes.Get("/reset-password", ShowForm).Public().Throttled().Refused(ShowRefusal);
        routes.SlowPost("/reset-password", ResetAsync).Public().Throttled().Refused(ShowRefusal);
    }

    // The same answer whether or not the address has an account, so that nobody can learn which addresses have one.
    static async Task<object> SendLinkAsync(Call call)
    {
        var options = call.Backend.Options;
        if (options.Mail is null && !options.HandsResetLinksToTheGame)
            return Unsent(NoMail, "This server sends no mail: ask whoever runs it to reset your password.");

        var player = Registry.FindByEmail(call.Db, Registry.ReadEmail(call.Form, "email"));
        if (player is null)
            return options.HandsResetLinksToTheGame ? Unsent(Unknown, "No account has this address.") : Reply.Done;

        var token = Secrets.NewToken();
        var link = $"{call.Backend.PublicUrl}reset-password?token={token}";
        if (options.Mail is { } mail && !await TryMailAsync(mail, player.Email!, link))
            return Unsent(NotSent, "The mail could not be sent. Try again in a moment.");

        await call.BeginWriteAsync();
        var reset = call.Db.PasswordResets.Find(player.Id) ?? call.Db.Add(new PasswordReset { PlayerId = player.Id }).Entity;
        (reset.TokenHash, reset.ExpiresAt) = (Secrets.HashToken(token), call.Now + LinkLifetime);
        return options.Mail is null ? new { ResetLink = link } : Reply.Done;
    }

    // Sent before the link is stored, so that no writer waits on the mail server.
    static async Task<bool> TryMailAsync(MailSettings mail, string to, string link)
    {
        try
        {
            await Mailer.SendAsync(mail, to, "Your Tavlox password", $"""
                Open this link within an hour to choose a new password:
                {link}

                If you did not ask for it, there is nothing to do: your password stays as it is.
                """);
            return true;
        }
        catch (Exception failure) when (failure is IOException or System.Net.Sockets.SocketException or TimeoutException
            or MailKit.ProtocolException or MailKit.CommandException or MailKit.Security.AuthenticationException
            or MailKit.Security.SslHandshakeException)
        {
            return false;
        }
    }

    /// <summary>A refusal that says why no link is on its way; the game words it from the reason.</summary>
    static Reply Unsent(string reason, string message) => Reply.Json(new { Result = new { Error = new { message, reason } } });

    static object ShowForm(Call call)
    {
        FindReset(call);
        return Page(PasswordForm);
    }

    static async Task<object> ResetAsync(Call call)
    {
        var passwordHash = Secrets.HashNewPassword(call.Form, "password");
        await call.BeginWriteAsync();

        var reset = FindReset(call);
        var player = call.Db.Players.Find(reset.PlayerId)!;
        player.PasswordHash = passwordHash;
        KnownAddresses.StartAfresh(call, player);
        call.Db.Remove(reset);
        Sessions.CloseAll(call.Db, reset.PlayerId);
        return Page("<p>Your password is changed. You can now log in with it.</p>");
    }

    const string NoMail = "NoMail", NotSent = "NotSent", Unknown = "Unknown";

    static PasswordReset FindReset(Call call)
    {
        var hash = Secrets.HashToken(call.Form.Query("token"));
        var reset = call.Db.PasswordResets.FirstOrDefault(reset => reset.TokenHash == hash);
        Refusal.If(reset is null || reset.ExpiresAt < call.Now, "This link has expired or has been used.");
        return reset;
    }

    static Reply ShowRefusal(string message) =>
        Page($"<p>{WebUtility.HtmlEncode(message)}</p>") with { Status = StatusCodes.Status422UnprocessableEntity };

    static Reply Page(string body) =>
        new(Encoding.UTF8.GetBytes($"<!doctype html><title>Tavlox</title><h1>Tavlox</h1>{body}"), "text/html; charset=utf-8");
}
