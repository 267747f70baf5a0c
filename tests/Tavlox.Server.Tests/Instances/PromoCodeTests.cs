/*
 * Checks that a promo code's limit holds when fifty players redeem it at once through three
 * servers on one database: the claims table is filled until ten uses are left, and exactly ten
 * redemptions must succeed.
 */
namespace Tavlox.Server.Tests;

/// <summary>A promo code with few uses left, redeemed by a crowd spread over three instances.</summary>
public sealed class PromoCodeTests : IDisposable
{
    const string Code = "BUILDER";
    const int Limit = 500;
    const int UsesLeft = 10;
    const int Players = 50;

    readonly TestDatabase? database = TestDatabase.Create();

    public void Dispose() => database?.Dispose();

    [PostgresFact]
    public void A_code_is_granted_no_more_often_than_its_uses_however_many_instances_redeem_it()
    {
        using var fleet = new Fleet(3, database!.ConnectionString);
        // 500 - 10 = 490 claims by made-up players. Limit has to equal the server's own limit for
        // the code, or the uses left are not ten.
        database.Execute($"""
            INSERT INTO "Claims" ("PlayerId", "What")
            SELECT 'earlier' || n, 'code {Code}' FROM generate_series(1, {Limit - UsesLeft}) AS n
            """);
        var games = Enumerable.Range(0, Players).AsParallel().Select(index => Game.SignUp(fleet, $"player{index}", index % fleet.Size)).ToArray();

        var granted = games.AsParallel().WithDegreeOfParallelism(Players)
            .Count(game => game.Send("PUT", "ApiUserPromoCodes/validateCode", new { codeName = Code }).Accepted().Int("ApiUserPromoCode.success") == 1);

        Assert.Equal(UsesLeft, granted);
    }
}
