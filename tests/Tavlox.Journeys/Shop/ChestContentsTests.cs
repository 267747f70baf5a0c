/*
 * Buys each of the three shop chests in turn and holds what it gives against what the shop
 * promised. The number on the tile must match the cards turned over, and the popup's count for
 * each rarity must match the chest's contents. The server money set at the start has to cover all
 * three purchases.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Economy;

namespace Tavlox.Journeys;

public sealed class ChestContentsTests
{
    static ShopManager Shop => ShopManager.Instance;

    // Pieces of each rarity, the items among them, as the popup shows them before the purchase and as the chest gives them.
    [Fact]
    public void Each_shop_chest_gives_the_prizes_its_tile_counts_and_the_pieces_of_each_rarity_its_popup_shows()
    {
        using var game = Journey.SignedIn().SetServerMoney(coins: 5000, gems: 500);
        game.Click("Menu/Shop").Settle().Click("Shop/Chests").Settle().Wait(1);
        var content = Shop.Data!.Content;
        var popup = ShopManager.Instance.chestPopup!;

        foreach (var (button, tile, panel) in new[]
                 {
                     ("ClassicChest", content.TextGainClassicChest, popup.classicReward),
                     ("EpicChest", content.TextGainEpicChest, popup.EpicReward),
                     ("LegendaryChest", content.TextGainLegendaryChest, popup.legendaryReward),
                 })
        {
            // The tile's text starts with the number, so "5 prizes" would give 5.
            var prizes = int.Parse(tile.Text.Split(' ')[0]);
            game.Click(button).Settle().Wait(0.6f);
            var shown = Enumerable.Range(0, Rarity.Count)
                .Where(rarity => panel.Find($"Drop{rarity}")!.Active)
                .Select(rarity => $"{panel.Find($"Drop{rarity}/Count")!.Get<Label>()!.Text} {Rarity.Terms[rarity]}");

            game.Click("Shop/Buy");
            // A card of gold given as compensation is no prize of its own and is not counted.
            var cards = game.TapThroughCards().Count(name => name != Localisation.Translate("goldcompensation"));
            var chest = popup.currentChest!;
            // Elements count by their quantity and items as one each. Common elements of 3 and 4
            // with one Common item give "8 x Common", the form that the popup uses.
            var given = chest.elements.Select(element => (Rarity: Rarity.Of(Entry(element)), Count: element.quantity))
                .Concat(chest.customizationObjects.Select(item => (Rarity: Rarity.Of(item), Count: 1)))
                .GroupBy(prize => prize.Rarity, prize => prize.Count)
                .OrderBy(group => group.Key).Select(group => $"{group.Sum()} x {Rarity.Terms[group.Key]}");
            game.Click("Shop/GetAll").Settle().WaitUntil(() => !popup.SceneObject.Active, what: "the chest to close");

            // The button's name is in both tuples only so that a failure says which chest it was.
            Assert.Equal((button, prizes, string.Join(", ", shown)), (button, cards, string.Join(", ", given)));
        }
    }

    /// <summary>
    /// Finds the level object behind a prize, whose rarity is needed. It throws if no entry carries
    /// the id.
    /// </summary>
    static Level.LevelObject Entry(Chest.Element element) =>
        Main.LevelObject.SelectMany(list => list).Last(entry => entry.idBrickParent == element.api_infoElement_idInfoElement);
}
