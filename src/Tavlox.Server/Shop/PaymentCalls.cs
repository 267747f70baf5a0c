namespace Tavlox.Server.Shop;

/// <summary>
/// What is sold for real money. It can be looked at, but this server has no payment service and sells none of it.
/// </summary>
static class PaymentCalls
{
    public static void Map(Routes routes)
    {
        routes.Get("ApiInfoPayBundles/findAllApiInfoPayBundle", ListGemBundles);
        routes.Get("ApiInfoPromosExps/getCurrentPromo", ListPacks);
        routes.Get("ApiInfoPromosExps/getAllPromo", ListPacks);
        routes.Get("ApiInfoPromosExps/buyPromo", Refuse)
            .Refused(message => Reply.Json(new { ApiInfoPromosExp = new { message } }));

        // The game takes any answer to these two for a payment made, so they must fail by status.
        routes.Post("ApiPayments/createNewPayment", Refuse);
        routes.Post("ApiPaymentSteams/confirmTransaction", Refuse);
    }

    static object Refuse(Call call) => throw new Refusal("This server takes no payments.");

    static object ListGemBundles(Call call) => new
    {
        ApiInfoPayBundle = call.Catalogue.Shop.GemBundles.Select(bundle => new
        {
            idInfoPayBundle = bundle.Id,
            type = 0,
            keyName = bundle.Name,
            titleEN = bundle.TitleEn,
            nbGems = bundle.Gems,
            nbBonusGems = bundle.BonusGems,
            valueEUR = bundle.Price,
            valueUSD = bundle.Price,
            ApiInfoCurrencyBundle = new[]
            {
                new { apiInfoPayBundleIdInfoPayBundle = bundle.Id, hardCurrency = bundle.Gems + bundle.BonusGems },
            },
        }),
    };

    static object ListPacks(Call call) => new
    {
        ApiInfoPromosExp = call.Catalogue.Shop.Packs.Select(pack => new
        {
            promo = new
            {
                idPromos = pack.Id,
                titleEN = pack.TitleEn,
                titleFR = pack.TitleFr,
                idChest = pack.Chest,
                initialPriceUSD = pack.FullPrice / 100.0,
                initialPriceEUR = pack.FullPrice / 100.0,
                promoPriceEUR = pack.Price / 100.0,
                promo = 100 - 100 * pack.Price / pack.FullPrice,
                delayPromo = 0,
                delayPop = 0,
                customizations = "",
                boosters = "0",
                nbBoosters = 0,
            },
            content = call.Catalogue.GetChest(pack.Chest).Objects.Select((lot, index) => new
            {
                idInfoChestElement = index + 1,
                apiInfoChestIdInfoChest = pack.Chest,
                apiInfoElementIdInfoElement = lot.Id,
                quality = (int)lot.Quality,
                quantity = lot.Count,
                variation = lot.Variation,
                percentageApparition = 100,
            }),
        }),
    };
}
