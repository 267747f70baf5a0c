namespace Tavlox.Server.Accounts;

/// <summary>One access token, kept only as its hash.</summary>
[PrimaryKey(nameof(TokenHash)), Index(nameof(PlayerId))]
sealed class Session
{
    public required string TokenHash { get; init; }
    public required string PlayerId { get; init; }
    public DateTime CreatedAt { get; init; }

    /// <summary>To the day: a token is renewed by its first use of a day.</summary>
    public DateTime LastUsedAt { get; set; }
}
