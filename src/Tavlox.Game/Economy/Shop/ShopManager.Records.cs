/*
 * Groups the shop screen's scene references: ShowPrices writes the cost and gain labels, and
 * ChangeCategory switches the panels and icons.
 */
namespace Tavlox.Economy;

public sealed partial class ShopManager
{

    [CopiedByValue]
    public sealed class ShopContent
    {
        public Label TextGainClassicChest = null!, TextGainLegendaryChest = null!, TextGainEpicChest = null!;
        public Label TextCostClassicChest = null!, TextCostEpicChest = null!, TextCostLegendaryChest = null!;
        public Label TextChestClassic = null!, TextChestEpic = null!, TextChestLegendary = null!;
    }

    /// <summary>Each category's panel and the icon of its tab.</summary>
    [CopiedByValue]
    public sealed class ShopCategories
    {
        /// <summary>
        /// ChangeCategory touches all eight at each change of tab, so none may be left null.
        /// </summary>
        public SceneObject Chest = null!, ChestIcone = null!, Adventure = null!, AdventureIcone = null!;
        public SceneObject Gems = null!, GemsIcone = null!, Promo = null!, PromoIcon = null!;
    }
}
