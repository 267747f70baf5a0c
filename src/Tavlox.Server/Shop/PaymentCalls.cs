using System.Globalization;

namespace Tavlox.Server.Shop;

/// <summary>
/// What is sold for real money. Gem bundles are sold through the desktop store that the server is given, if any:
/// the store bills an order, and the gems come once the store says that it was paid. Packs are not sold.
/// </summary>
static class PaymentCalls
{
    const string StoreService = "SteamPayment";
    const int MaxOrderIdLength = 20;

    public static void Map(Routes routes)
    {
        routes.Get("ApiInfoPayBundles/findAllApiInfoPayBundle", ListGemBundles);
        routes.Get("ApiInfoPromosExps/getCurrentPromo", ListPacks);
        routes.Get("ApiInfoPromosExps/getAllPromo", ListPacks);
        routes.Get("ApiInfoPromosExps/buyPromo", Refuse)
            .Refused(message => Reply.Json(new { ApiInfoPromosExp = new { message } }));

        // The game takes any answer to these two for a payment made, so they must fail by status.
        routes.SlowPost("ApiPayments/createNewPayment", StartOrderAsync);
        routes.SlowPost("ApiPaymentSteams/confirmTransaction", ConfirmAsync);
    }

    static object Refuse(Call call) => throw new Refusal("This server takes no payments.");

    static IPaymentStore Store(Call call) => call.Backend.Options.Payments ?? throw new Refusal("This server takes no payments.");

    /// <summary>The price is the catalogue's; the game names only the bundle.</summary>
    static async Task<object> StartOrderAsync(Call call)
    {
        var store = Store(call);
        Refusal.If(call.Form.Text("ServiceName", 32) != StoreService, "That payment service is not taken here.");
        var id = call.Form.Int("IdInfoPayBundle");
        var bundle = Array.Find(call.Catalogue.Shop.GemBundles, known => known.Id == id) ?? throw new Refusal("No such bundle.");
        var orderId = await store.StartOrderAsync(call.PlayerId, bundle.Id, bundle.Price, call.Form.Text("Language", 16))
            ?? throw new Refusal("The store did not take the order.");
        return new { Result = new { ApiPayment = new { externalServiceName = StoreService, orderId } } };
    }

    /// <summary>Credits an order's gems once, and only when the store says it was paid by this player.</summary>
    static async Task<object> ConfirmAsync(Call call)
    {
        var store = Store(call);
        Refusal.If(!ulong.TryParse(call.Form.Text("OrderId", MaxOrderIdLength), out var orderId), "That is not an order.");
        var bundleId = await store.PaidBundleAsync(call.PlayerId, orderId) ?? throw new Refusal("The order was not paid.");
        var bundle = Array.Find(call.Catalogue.Shop.GemBundles, known => known.Id == bundleId)
            ?? throw new Refusal("No such bundle.");

        await call.BeginWriteAsync();
        Refusal.If(!Claim.TryMake(call, $"order {orderId}"), "That order was credited already.");
        call.Player.Earn(new Money(Gems: bundle.Gems + bundle.BonusGems));
        return new { ApiUserData = PlayerJson.Profile(call) };
    }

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
                boosters = pack.Boosters.ToString(CultureInfo.InvariantCulture),
                nbBoosters = 0,
            },
            content = call.Catalogue.GetChest(pack.Chest).Objects.Select((lot, index) => new
            {
                idInfoChestElement = index + 1,
                apiInfoChestIdInfoChest = pack.Chest,
                apiInfoElementIdInfoElement = lot.Id,
                quality = (int)lot.Quality,
                quantity = lot.Count,
                variation = 0,
                percentageApparition = 100,
            }),
        }),
    };
}
