namespace Tavlox.Server.Accounts;

/// <summary>The one reset link of an account that is still good.</summary>
[PrimaryKey(nameof(PlayerId)), Index(nameof(TokenHash))]
sealed class PasswordReset
{
    public required string PlayerId { get; init; }
    public string TokenHash { get; set; } = "";
    public DateTime ExpiresAt { get; set; }
}
