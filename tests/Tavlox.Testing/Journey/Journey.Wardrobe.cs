using Tavlox.App;
using Tavlox.Server.Shop;

namespace Tavlox.Testing;

public sealed partial class Journey
{
    /// <summary>Gives the signed-in player an item of the wardrobe on the server, as a chest would.</summary>
    public Journey GiveItem(int itemId)
    {
        ChangeOnServer(db => db.OwnedItems.Add(new OwnedItem { PlayerId = Main.UserData.iD!, ItemId = itemId }));
        return this;
    }
}
