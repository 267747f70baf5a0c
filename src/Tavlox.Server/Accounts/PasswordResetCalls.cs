using System.Net;
using System.Text;

namespace Tavlox.Server.Accounts;

/// <summary>Resetting a forgotten password. The server sends no mail: it leaves each message in its outbox folder.</summary>
static class PasswordResetCalls
{
    const string OutboxFolder = "outbox";
    const string PasswordForm = """
        <form method="post">
        <label>New password <input type="password" name="password" minlength="8" required autocomplete="new-password"></label>
        <button>Save</button>
        </form>
        """;

    static readonly TimeSpan LinkLifetime = TimeSpan.FromHours(1);

    public static void Map(Routes routes)
    {
        routes.Post("/request-password-reset", SendLink).Public().Throttled();
        routes.Get("/reset-password", ShowForm).Public().Throttled().Refused(ShowRefusal);
        routes.SlowPost("/reset-password", ResetAsync).Public().Throttled().Refused(ShowRefusal);
    }

    static object SendLink(Call call)
    {
        if (Registry.FindByEmail(call.Db, Registry.ReadEmail(call.Form, "email")) is not { } player)
            return Reply.Done;

        var token = Secrets.NewToken();
        var reset = call.Db.PasswordResets.Find(player.Id) ?? call.Db.Add(new PasswordReset { PlayerId = player.Id }).Entity;
        (reset.TokenHash, reset.ExpiresAt) = (Secrets.HashToken(token), call.Now + LinkLifetime);

        File.WriteAllText(Path.Combine(Outbox(call), $"password-reset-{player.Id}.eml"), $"""
            To: {player.Email}
            Subject: Your Tavlox password

            Open this link within an hour to choose a new password:
            {call.Backend.PublicUrl}reset-password?token={token}

            """);
        return Reply.Done;
    }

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
        call.Db.Players.Find(reset.PlayerId)!.PasswordHash = passwordHash;
        call.Db.Remove(reset);
        Sessions.CloseAll(call.Db, reset.PlayerId);
        return Page("<p>Your password is changed. You can now log in with it.</p>");
    }

    static PasswordReset FindReset(Call call)
    {
        var hash = Secrets.HashToken(call.Form.Query("token"));
        var reset = call.Db.PasswordResets.FirstOrDefault(reset => reset.TokenHash == hash);
        Refusal.If(reset is null || reset.ExpiresAt < call.Now, "This link has expired or has been used.");
        return reset;
    }

    // The links open accounts, so only the server's own user may read them.
    static string Outbox(Call call)
    {
        var path = Path.Combine(call.Backend.Options.DataFolder, OutboxFolder);
        return OperatingSystem.IsWindows()
            ? Directory.CreateDirectory(path).FullName
            : Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute).FullName;
    }

    static Reply ShowRefusal(string message) =>
        Page($"<p>{WebUtility.HtmlEncode(message)}</p>") with { Status = StatusCodes.Status422UnprocessableEntity };

    static Reply Page(string body) =>
        new(Encoding.UTF8.GetBytes($"<!doctype html><title>Tavlox</title><h1>Tavlox</h1>{body}"), "text/html; charset=utf-8");
}
