/*
 * Carries a pack's data in plain fields; chests starts empty, while the texts start null.
 */
namespace Tavlox.Api;

/// <summary>A promotion pack.</summary>
public sealed class Promo
{
    public int idPromos, idChest, promo, delayPromo, delayPop, boosters, nbBoosters;
    public float initialPriceUSD, initialPriceEUR, promoPriceEUR;
    public string? titleEN, titleFr, customizations;
    public PromoChest[] chests = [];
}
