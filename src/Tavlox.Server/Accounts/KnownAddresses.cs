using System.Security.Cryptography;
using System.Text;

namespace Tavlox.Server.Accounts;

/// <summary>
/// Where an account has signed in from before. Its owner still signs in from there while strangers guess at its password
/// and hold every other address back; the address's own limit holds all the same.
/// </summary>
static class KnownAddresses
{
    const string Prefix = "signed in from ";

    public static bool Has(Call call, Player player) =>
        ClaimOf(call, player) is { } what && call.Db.Claims.Find(player.Id, what) is not null;

    public static void Remember(Call call, Player player)
    {
        if (ClaimOf(call, player) is { } what && call.Db.Claims.Find(player.Id, what) is null)
            call.Db.Add(new Claim { PlayerId = player.Id, What = what });
    }

    /// <summary>
    /// After a new password, where the account signed in from before counts for nothing; where it was chosen counts. An
    /// owner whom strangers' guesses hold back on a new address gets in from there by resetting the password.
    /// </summary>
    public static void StartAfresh(Call call, Player player)
    {
        var (id, here) = (player.Id, ClaimOf(call, player));
        call.Db.Claims.RemoveRange(call.Db.Claims.Where(claim => claim.PlayerId == id && claim.What.StartsWith(Prefix) && claim.What != here));
        Remember(call, player);
    }

    // By subscriber, as the address's limit counts: a whole /64 for IPv6. Where a player has been is theirs, so it is
    // kept as a digest keyed by the account's password hash, which never leaves the server: the few billion addresses
    // cannot be tried against it, nor one account's digests matched with another's.
    static string? ClaimOf(Call call, Player player)
    {
        if (player.PasswordHash is not { } key)
            return null;

        var subscriber = Throttle.Subscriber(Throttle.Normalised(call.Form.Address));
        return Prefix + Convert.ToHexString(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(subscriber)));
    }
}
