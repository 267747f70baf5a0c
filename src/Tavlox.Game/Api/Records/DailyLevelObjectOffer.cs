/*
 * Builds the offer of an object by finding it in the served catalogue and pricing it through the
 * base class.
 */
using Tavlox.Level;

namespace Tavlox.Api;

/// <summary>Some copies of an object to build with.</summary>
public sealed class DailyLevelObjectOffer : DailyOffer
{
    public readonly LevelObject? levelObject;
    public readonly int number;

    public DailyLevelObjectOffer(int id, int levelObjectId, int number, int hardCost) : base(id, OfferType.LevelObjectOffer)
    {
        // Searches the current universe's list only; an id missing there leaves levelObject null.
        levelObject = Served.LevelObjects[(int)Settings.universe].Find(entry => entry.idBrickParent == levelObjectId);
        this.number = number;
        PriceInHardCurrency(hardCost);
    }
}
