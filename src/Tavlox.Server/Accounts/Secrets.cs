using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Identity;

namespace Tavlox.Server.Accounts;

/// <summary>Tokens and passwords, and the hashes that are stored in their place.</summary>
static class Secrets
{
    public const int MinPasswordLength = 8;
    public const int MaxPasswordLength = 256;

    // The framework's hasher asks for a user but never looks at it.
    static readonly PasswordHasher<string> Hasher = new();

    public static string NewToken() => RandomNumberGenerator.GetHexString(64, lowercase: true);

    public static string HashToken(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    public static string HashNewPassword(Form form, string field)
    {
        var password = form.Text(field, MaxPasswordLength);
        Refusal.If(password.Length < MinPasswordLength, $"A password needs at least {MinPasswordLength} characters.");
        return Hasher.HashPassword("", password);
    }

    public static bool IsPasswordOf(Player player, Form form, string field) =>
        player.PasswordHash is { } hash
        && Hasher.VerifyHashedPassword("", hash, form.Text(field, MaxPasswordLength)) != PasswordVerificationResult.Failed;
}
