/*
 * Takes one signed-in player through the shop, the wardrobe, the collection and the map of
 * missions, once per language. The player's money is set on the server to steer the shop: enough
 * at first to buy a chest, then no coins, to bring up the screen for a missing sum. The shop and
 * the wardrobe end by backing out to the menus, while the missions come last because they end
 * inside a level.
 */
using Tavlox.Economy;
using Tavlox.Learning;

namespace Tavlox.Journeys.Album;

/// <summary>
/// Walks the shop and a chest, the wardrobe and the collection, and the missions from the map into one, in each
/// language, proofreading each screen. With TAVLOX_WINDOW=1 it leaves a picture of each in artifacts/screens.
/// </summary>
public sealed class ShopAlbumTests
{
    [Theory]
    [MemberData(nameof(Album.Languages), MemberType = typeof(Album))]
    public void The_shop_the_wardrobe_and_the_missions_read_well(string language)
    {
        using var game = Journey.SignedIn().SetServerMoney(coins: 500, gems: 20);
        // Takes the first size listed for the language, which is 1280 by 720 for each one in
        // Album.Views.
        var (width, height) = Album.SizesIn(language).First();
        var visitor = new Visitor(game, Device.Mouse, Album.Frame("things", width, height, language));

        VisitTheShop(game, visitor);
        VisitTheWardrobe(game, visitor);
        VisitTheMissions(game, visitor);

        visitor.AssertReadsWell();
    }

    static void VisitTheShop(Journey game, Visitor visitor)
    {
        visitor.Use("Menu/Shop").Look("shop", 1).Use("Shop/Chests").Look("chests", 0.5f);
        visitor.Use("ClassicChest").Look("chest").Use("Shop/Buy").TakeChest(game, "chest-cards");
        visitor.Use("DailyOffer2").Look("offer").Back();

        // With no coins left, buying the chest leads to the offer to make up the difference.
        game.SetServerMoney(coins: 0, gems: 20);
        visitor.Use("EpicChest", "Shop/Buy").Look("complement", 0.3f).Back();
        visitor.Use("Shop/Gems").Look("gems").Use("Shop/Adventure").Look("adventure").Use("Shop/Promotions").Look("deals").Back();
        Assert.False(ShopManager.Instance.IsVisible());
    }

    static void VisitTheWardrobe(Journey game, Visitor visitor)
    {
        visitor.Use("Player", "Profile/Customise").Look("wardrobe", 0.5f);
        var menu = MenuCharacter.Instance!;
        // Tiles of other tabs may be in the list without being shown, so only one that is active
        // can be clicked.
        var notOwned = menu.skinParts.First(tile => !tile.possessed && tile.SceneObject.ActiveInTree);
        game.ClickAt(UiQuery.PointOf(notOwned.SceneObject.UiRect!)).WaitFor("Custo/NotOwned");
        visitor.Look("wardrobe-not-owned", 0.5f).Back().Back();
        // The wardrobe has to be gone before the profile's next button is used.
        game.WaitUntil(() => !MenuCharacter.IsVisible()).Settle();

        visitor.Use("Profile/Collection").Look("collection", 0.5f).Use("Collection/Environment").Look("collection-scenery", 0.4f);
        visitor.Back().Back();
    }

    static void VisitTheMissions(Journey game, Visitor visitor)
    {
        visitor.Use("Menu/Learn");
        // The map fills after it opens, so Mission1 may not be there yet.
        game.WaitUntil(() => LearnMenuManager.Instance!.missions.Count > 0);
        visitor.Look("map", 1).Use("Mission1").Look("mission-bubble", 0.3f).Use("MissionPlay");
        game.WaitForLevel();
        visitor.Look("mission", 1);
    }
}
