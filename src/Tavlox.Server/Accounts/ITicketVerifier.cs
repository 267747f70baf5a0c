namespace Tavlox.Server.Accounts;

/// <summary>Asks an outside service whom a ticket belongs to.</summary>
public interface ITicketVerifier
{
    /// <summary>The holder's id at that service, or null if the ticket proves nothing.</summary>
    Task<string?> VerifyAsync(SignInService service, string ticket);
}
