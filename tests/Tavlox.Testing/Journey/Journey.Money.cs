using Microsoft.EntityFrameworkCore;
using Tavlox.App;

namespace Tavlox.Testing;

// What the server holds of a player's two currencies, and a way to set them, for the shop's journeys.
public sealed partial class Journey
{
    /// <summary>The signed-in player's coins and gems as the server has stored them.</summary>
    public (int Coins, int Gems) ServerMoney()
    {
        using var lease = server.Backend.Database.Read();
        var player = lease.Db.Players.AsNoTracking().Single(player => player.Id == Main.UserData.iD);
        return (player.Coins, player.Gems);
    }

    /// <summary>Sets the signed-in player's coins and gems on the server, and has the game load them.</summary>
    public Journey SetServerMoney(int coins, int gems)
    {
        ChangeOnServer(db =>
        {
            var player = db.Players.Find(Main.UserData.iD)!;
            (player.Coins, player.Gems) = (coins, gems);
        });
        var loaded = false;
        Main.LoadProfile(_ => loaded = true);
        return WaitUntil(() => loaded, what: "the profile");
    }
}
