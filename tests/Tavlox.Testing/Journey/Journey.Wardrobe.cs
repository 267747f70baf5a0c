using Tavlox.Server.Shop;

namespace Tavlox.Testing;

public sealed partial class Journey
{
    /// <summary>Gives the signed-in player an item of the wardrobe on the server, as a chest would.</summary>
    public Journey GiveItem(int itemId)
    {
        using var lease = server.Backend.Database.WriteAsync().GetAwaiter().GetResult();
        lease.Db.OwnedItems.Add(new OwnedItem { PlayerId = Main.UserData.iD!, ItemId = itemId });
        lease.CommitAsync().GetAwaiter().GetResult();
        return this;
    }
}
