/*
 * Holds a number of copies of one level object at a gem price, with the object looked up in the
 * current universe's list.
 */
namespace Tavlox.Economy;

/// <summary>Some copies of an object to build with.</summary>
public sealed class DailyLevelObjectOffer : DailyOffer
{
    public readonly LevelObject? levelObject;
    public readonly int number;

    public DailyLevelObjectOffer(int id, int levelObjectId, int number, int hardCost) : base(id, OfferType.LevelObjectOffer)
    {
        // Find gives null for an unknown parent id, and such an offer's tile stays locked.
        levelObject = Main.LevelObject[(int)Settings.universe].Find(entry => entry.idBrickParent == levelObjectId);
        this.number = number;
        PriceInHardCurrency(hardCost);
    }
}
