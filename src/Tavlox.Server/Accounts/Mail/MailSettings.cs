using MailKit.Security;

namespace Tavlox.Server.Accounts;

/// <summary>
/// The mail server that a hosted server sends its mail through: "smtp://host:port" for one that offers STARTTLS, which is
/// then required unless the host is on loopback, or "smtps://host:port" for one that speaks TLS from the start.
/// </summary>
public sealed class MailSettings
{
    public MailSettings(Uri server, string from)
    {
        if (server.Scheme is not ("smtp" or "smtps") || server.Port <= 0)
            throw new ArgumentException($"The mail server must be smtp://host:port or smtps://host:port, not {server}.");
        if (!MimeKit.MailboxAddress.TryParse(from, out _))
            throw new ArgumentException($"The sender of the mail, {from}, is not an e-mail address.");
        (Server, From) = (server, from);
    }

    public Uri Server { get; }

    /// <summary>The address that the messages come from.</summary>
    public string From { get; }

    public string? UserName { get; init; }

    /// <summary>Never written anywhere: it comes from the environment, and is only handed to the mail server.</summary>
    public string? Password { get; init; }

    internal SecureSocketOptions Security => Server.Scheme == "smtps" ? SecureSocketOptions.SslOnConnect
        : Server.IsLoopback ? SecureSocketOptions.None : SecureSocketOptions.StartTls;

    public override string ToString() => $"{Server} as {From}";
}
