namespace Tavlox.Server;

/// <summary>How one game server is set up. The defaults suit a server embedded in the game.</summary>
public sealed record ServerOptions(string DataFolder)
{
    /// <summary>The addresses to listen on, separated by semicolons; port 0 picks a free one.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>The address written into links; by default the first one listened on.</summary>
    public string? PublicUrl { get; init; }

    /// <summary>A PostgreSQL connection string, or the SQLite file; by default tavlox.db in the data folder.</summary>
    public string? Database { get; init; }

    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The user names of the accounts that may author missions.</summary>
    public IReadOnlyList<string> Designers { get; init; } = [];

    /// <summary>Without a verifier, every store and mobile sign-in is refused.</summary>
    public ITicketVerifier? Tickets { get; init; }

    /// <summary>Without a store, nothing is sold for real money.</summary>
    public Shop.IPaymentStore? Payments { get; init; }

    /// <summary>
    /// How many calls a second one account may make, after a burst of ten times as many; an address may make three times
    /// as many.
    /// </summary>
    public int CallsPerSecond { get; init; } = 20;

    /// <summary>
    /// Leaves loopback callers out of the limit by address: the server built into the game serves only the player at
    /// the keyboard. A hosted server limits them too, its proxy passing on each caller's own address.
    /// </summary>
    public bool ExemptsLoopback { get; init; } = true;

    /// <summary>
    /// The reverse proxies, as addresses or networks such as 10.0.0.0/8, whose X-Forwarded-For header names the caller.
    /// The header of any other caller is ignored, since anybody can write one.
    /// </summary>
    public IReadOnlyList<string> Proxies { get; init; } = [];

    /// <summary>How long one answer may take to be read before the caller is cut off.</summary>
    internal TimeSpan SendDeadline { get; init; } = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Keeps copies of the database beside it, and puts the newest that reads in the place of a damaged file: for the
    /// database built into the game, which has nobody to mend it.
    /// </summary>
    public bool KeepsBackups { get; init; }

    /// <summary>Where password resets are mailed from; without it, the server promises no mail.</summary>
    public MailSettings? Mail { get; init; }

    /// <summary>
    /// For the server built into the game, which serves only the player at the keyboard: a reset link goes back to the game,
    /// which opens it, rather than into a mail.
    /// </summary>
    public bool HandsResetLinksToTheGame { get; init; }

    /// <summary>Which first-time road new accounts take.</summary>
    public Progress.FirstStepsGroups FirstSteps { get; init; } = new();

    /// <summary>How a SQLite file's log is flushed to the disk, for a test to put a failing disk in its place.</summary>
    internal Action<string>? FlushLog { get; init; }

    /// <summary>
    /// Has SQLite wait for the disk inside each commit, holding up the writers behind it, in place of the server's own
    /// flush: for a benchmark to measure what that flush saves.
    /// </summary>
    internal bool CommitsFullySynchronously { get; init; }

    /// <summary>Where warnings and errors go; nowhere by default.</summary>
    public Action<ILoggingBuilder>? Logging { get; init; }
}
