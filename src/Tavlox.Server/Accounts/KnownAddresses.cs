using System.Security.Cryptography;
using System.Text;

namespace Tavlox.Server.Accounts;

/// <summary>
/// Where an account has signed in from before. Its owner still signs in from there while strangers guess at its password
/// and hold every other address back; the address's own limit holds all the same.
/// </summary>
static class KnownAddresses
{
    public static bool Has(Call call, Player player) => call.Db.Claims.Find(player.Id, ClaimOf(call)) is not null;

    public static void Remember(Call call, Player player)
    {
        if (!Has(call, player))
            call.Db.Add(new Claim { PlayerId = player.Id, What = ClaimOf(call) });
    }

    // By subscriber, as the address's limit counts: a whole /64 for IPv6. Kept as a digest, for where a player has been is
    // theirs; only whether they come back from there is needed.
    static string ClaimOf(Call call)
    {
        var subscriber = Throttle.Subscriber(Throttle.Normalised(call.Form.Address));
        return "signed in from " + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(subscriber)));
    }
}
