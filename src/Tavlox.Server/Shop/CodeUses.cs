namespace Tavlox.Server.Shop;

/// <summary>
/// How often a promo code with a limit has been redeemed, in one row that every redeeming call changes. Players redeem
/// under locks of their own, so a count of their claims could be read by many at once; two calls that change this row
/// together collide, and one of them runs again and reads the other's use.
/// </summary>
[PrimaryKey(nameof(Code))]
sealed class CodeUses
{
    public required string Code { get; init; }
    public int Used { get; set; }

    /// <summary>Takes one of the code's uses, unless none are left.</summary>
    public static bool TryTake(Call call, string code, int limit)
    {
        var uses = call.Db.CodeUses.Find(code) ?? call.Db.Add(new CodeUses { Code = code, Used = ClaimedBefore(call, code) }).Entity;
        if (uses.Used >= limit)
            return false;

        uses.Used++;
        return true;
    }

    // The uses made before codes were counted here.
    static int ClaimedBefore(Call call, string code) => call.Db.Claims.Count(made => made.What == ClaimOf(code));

    public static string ClaimOf(string code) => $"code {code}";
}
