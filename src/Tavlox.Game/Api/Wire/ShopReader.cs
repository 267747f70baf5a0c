/*
 * Reads what the shop sells and what chests hold: chest descriptions, opened chests, promo codes,
 * daily offers, promotions, gem bundles and currency transfers. Broken input is met in different
 * ways. A promotion whose boosters can't be read is logged and left out, a chest without
 * newCustomizations is logged but still read, and transfers that are not an array throw a
 * JsonException. The items inside a chest are read by CustomizationReader.
 */
using System.Text.Json;

namespace Tavlox.Api;

/// <summary>Reads chests, offers and bundles.</summary>
static class ShopReader
{
    /// <summary>
    /// Gem bundle prices arrive in hundredths: 499 becomes 4.99. It is a float, so the division
    /// keeps the fraction.
    /// </summary>
    const float CentsPerUnit = 100;

    /// <summary>
    /// Describes a kind of chest, with its variations and costs, while Chest below reads one that
    /// belongs to a user. CommunityReader finds achievement rewards by this idInfoChest.
    /// </summary>
    public static ChestReference ChestReference(Json json) => new()
    {
        keyName = json.Text("keyName"),
        idInfoChest = json.Int("idInfoChest"),
        softCurrency = json.Int("softCurrency"),
        variationSoftCurrency = json.Int("variationSoftCurrency"),
        hardCurrency = json.Int("hardCurrency"),
        variationHardCurrency = json.Int("variationHardCurrency"),
        xp = json.Int("xp"),
        variationXP = json.Int("variationXP"),
        costSoftCurrency = json.Int("costSoftCurrency"),
        costHardCurrency = json.Int("costHardCurrency"),
        percentageHardCurrency = json.Float("percentageHardCurrency"),
        isSalable = json.Bool("isSalable"),
        elements = json.List("ApiInfoChestElement", item => new ChestReference.Element(
            item.Int("idInfoChestElement"), item.Int("api_InfoChest_idInfoChest"), item.Text("quality"), item.Int("quantity"))),
    };

    public static Chest Chest(Json json)
    {
        // Only logs the missing field; the chest is still built and returned.
        if (!json.Has("newCustomizations"))
            Log.Error("Field 'newCustomizations' is null in JSON");

        // The customizations and their refunds are two lists read from the same array in the same
        // order, so an item and its refund share an index. Filtering or sorting one alone would
        // break the pairs.
        return new Chest
        {
            ID = json.Int("idChest"),
            IDUser = json.Text("api_User_idUser"),
            keyName = json.Text("keyName"),
            softCurrency = json.Int("softCurrency"),
            hardCurrency = json.Int("hardCurrency"),
            xp = json.Int("xp"),
            customizationObjects = json.List("newCustomizations", item => CustomizationReader.Item(item["customization"])),
            customizationRefunds = json.List("newCustomizations", item => item.Int("refund")),
            elements = json.List("ApiChestElement", item => new Chest.Element(
                item.Int("idChestElement"), item.Int("apiChestIdChest"),
                item.Int("apiInfoElementIdInfoElement"), item.Int("quantity"))),
        };
    }

    /// <summary>
    /// The error code is forced to 0 on success, so a code sent along with a success is ignored.
    /// The chest is null when the answer has none.
    /// </summary>
    public static PromoCodeData PromoCode(Json json) => new(
        json.Int("success"), json.Flag("success") ? 0 : json.Int("errorCode"), json.Has("chest") ? Chest(json["chest"]) : null);

    /// <summary>An offer's id is its place in the list, and names it when it is bought.</summary>
    public static List<DailyOffer> DailyOffers(Json json) =>
    [
        new DailyCurrencyOffer(0, json.Text("Currency") != "SC", json.Int("nbCurrency"), json.Int("costCurrency")),
        new DailyCustomizationOffer(1, json.Int("idCustomization"), json["Customization"].Int("cost")),
        ObjectOffer(2, json, "Object"),
        ObjectOffer(3, json, "Enemy"),
        ObjectOffer(4, json, "Decoration"),
    ];

    /// <summary>
    /// Promo returns null for a promotion it can't read, and OfType drops those, so the list may be
    /// shorter than the packs.
    /// </summary>
    public static List<Promo> Promos(Json packs) => [.. packs.Items.Select(Promo).OfType<Promo>()];

    /// <summary>
    /// Only the first entry of ApiInfoCurrencyBundle is used. If there is none, currencyBundle is
    /// null.
    /// </summary>
    public static GemBundle GemBundle(Json json) => new()
    {
        idInfoPayBundle = json.Int("idInfoPayBundle"),
        type = json.Int("type"),
        nbGems = json.Int("nbGems"),
        nbBonusGems = json.Int("nbBonusGems"),
        valueEUR = json.Float("valueEUR") / CentsPerUnit,
        valueUSD = json.Float("valueUSD") / CentsPerUnit,
        titleEN = json.Text("titleEN"),
        keyName = json.Text("keyName"),
        currencyBundle = json["ApiInfoCurrencyBundle"][0] is { HasValue: true } extra
            ? new(extra.Int("apiInfoPayBundleIdInfoPayBundle"), extra.Int("softCurrency"), extra.Int("hardCurrency"))
            : null,
    };

    // The server really sends a transfer's name as "idUser".
    public static List<CurrencyTransfer> CurrencyTransfers(Json answer) => answer.IsArray
        ? [.. answer.Items.Select(json => new CurrencyTransfer(
            json.Int("idInfoCurrencyTransferBundle"), json.Text("idUser"), json.Int("softCurrency"), json.Int("hardCurrency")))]
        : throw new JsonException("The transfers are not an array.");

    /// <summary>
    /// The kind is the ending of each key: "Enemy" reads idEnemy, quantityEnemy and priceHCEnemy.
    /// Its spelling must therefore match the server's keys.
    /// </summary>
    static DailyLevelObjectOffer ObjectOffer(int id, Json json, string kind) =>
        new(id, json.Int("id" + kind), json.Int("quantity" + kind), json.Int("priceHC" + kind));

    static Promo? Promo(Json pack)
    {
        // The promotion's own fields are nested under "promo", but its contents stay on the pack,
        // which is why both are read below.
        var json = pack["promo"];
        // Here boosters is a number written as text, such as "3". A missing text or one like "x"
        // fails to parse.
        if (!int.TryParse(json.Text("boosters"), out var boosters))
        {
            Log.Warning($"Promotion {json.Int("idPromos")} is left out: its \"boosters\" is not a number in a text.");
            return null;
        }

        // The prices are taken as they are sent, without the division by CentsPerUnit that
        // GemBundle makes.
        return new Promo
        {
            idPromos = json.Int("idPromos"),
            idChest = json.Int("idChest"),
            promo = json.Int("promo"),
            delayPromo = json.Int("delayPromo"),
            delayPop = json.Int("delayPop"),
            nbBoosters = json.Int("nbBoosters"),
            boosters = boosters,
            initialPriceUSD = json.Float("initialPriceUSD"),
            initialPriceEUR = json.Float("initialPriceEUR"),
            promoPriceEUR = json.Float("promoPriceEUR"),
            titleEN = json.Text("titleEN"),
            titleFr = json.Text("titleFR"),
            customizations = json.Text("customizations"),
            chests = [.. pack.List("content", PromoChest)],
        };
    }

    /// <summary>
    /// The quality is a number here, while a ChestReference element holds it as text, so the two
    /// can't be compared directly.
    /// </summary>
    static PromoChest PromoChest(Json json) => new()
    {
        idInfoChestElement = json.Int("idInfoChestElement"),
        apiInfoChestIdInfoChest = json.Int("apiInfoChestIdInfoChest"),
        apiInfoElementIdInfoElement = json.Int("apiInfoElementIdInfoElement"),
        quality = json.Int("quality"),
        quantity = json.Int("quantity"),
        variation = json.Int("variation"),
        percentageApparition = json.Int("percentageApparition"),
    };
}
