/*
 * Ties each shop route to a handler that reads the form, finds the offer in the catalogue or
 * economy, and changes the balance through Wallet's Pay and Earn. A thrown Refusal ends a call
 * that cannot go on, while promo code errors and an unaffordable slot come back as ordinary
 * answers. Chests, whether bought, given or won by a code, all go through ChestOpening.Open.
 */
namespace Tavlox.Server.Shop;

/// <summary>Chests, level slots, promo codes and changing gems into coins.</summary>
static class ShopCalls
{
    // The game shows the term "PromoCodeErrorCode" with this number appended.
    enum CodeError
    {
        /// <summary>
        /// The rest count up from here, so UsedUp is 4; reordering them would change the term
        /// shown.
        /// </summary>
        Unknown = 1,
        AlreadyUsed,
        Expired,
        UsedUp,
    }

    public static void Map(Routes routes)
    {
        routes.Patch("ApiChests/openABuyableChestWithHardTransfer", BuyChest);
        routes.Patch("ApiUsersData/buyLevelSlot", BuySlot);
        routes.Put("ApiUserPromoCodes/validateCode", RedeemCode).Throttled();
        routes.Get("ApiInfoCurrencyTransferBundle", call => call.Catalogue.Shop.Exchanges.Select(ToJson));
        routes.Patch("ApiInfoCurrencyTransferBundle/executeTransaction", Exchange);
    }

    static object BuyChest(Call call)
    {
        var chest = call.Catalogue.GetChest(call.Form.Int("IdInfoChest"));
        var gemsOffered = call.Form.Int("HardCurrency", 0);

        // A tutorial that is played again waits for its chest, so it gets an empty one.
        if (chest.Gift)
        {
            var isFirstTime = Claim.TryMake(call, chest.GiftClaim);
            return new { ApiChest = ChestOpening.Open(call, isFirstTime ? chest : chest.Given()) };
        }

        var price = chest.Price ?? throw new Refusal("That chest is not for sale.");
        var toppedUp = call.Player.ToppedUp(price, call.Economy);
        // Gems replace missing coins only if the offer covers the extra ones. With 300 coins, a
        // price of 500 and 100 coins to a gem, the topped-up price is 300 coins and 2 gems: an
        // offer of 2 takes it, an offer of 1 leaves the plain price, which Pay refuses.
        call.Player.Pay(gemsOffered > 0 && toppedUp.Gems - price.Gems <= gemsOffered ? toppedUp : price);
        return new { ApiChest = ChestOpening.Open(call, chest) };
    }

    static object BuySlot(Call call)
    {
        var (player, economy) = (call.Player, call.Economy);
        Refusal.If(economy.SlotsOf(player) == Economy.MaxSlots, "You have every slot.");
        // Each slot bought multiplies the next price, and the cast drops any fraction: from 1000
        // at a factor of 1.5, the third bought costs 2250.
        var price = new Money((int)(economy.SlotPrice * Math.Pow(economy.SlotPriceFactor, player.SlotsBought)));
        if (call.Form.Flag("canUseHardCurrency"))
            price = player.ToppedUp(price, economy);

        // Asked first because Pay would throw, and a shortage is answered with the unchanged
        // profile and errorCurrency.
        var affordable = player.CanPay(price);
        if (affordable)
        {
            player.Pay(price);
            player.SlotsBought++;
            Counters.Add(call.Db, player.Id, Stat.LevelsUnlocked);
        }

        return new { ApiUserData = new { userData = PlayerJson.Profile(call), errorCurrency = !affordable } };
    }

    static object RedeemCode(Call call)
    {
        var typed = call.Form.Text("codeName", 256).Trim();
        var code = call.Catalogue.Shop.PromoCodes
            .FirstOrDefault(known => known.Code.Equals(typed, StringComparison.OrdinalIgnoreCase));
        if (code is null)
            return Rejected(CodeError.Unknown);
        // A code without an end passes, since comparing null gives false.
        if (code.Until < call.Now)
            return Rejected(CodeError.Expired);

        var claim = CodeUses.ClaimOf(code.Code);
        // Comes before TryTake, so that a repeat by the same account does not use up one of a
        // limited code's uses.
        if (Claim.Made(call, claim))
            return Rejected(CodeError.AlreadyUsed);
        if (code.Uses is { } limit && !CodeUses.TryTake(call, code.Code, limit))
            return Rejected(CodeError.UsedUp);

        Claim.TryMake(call, claim);

        return new { ApiUserPromoCode = new { success = 1, chest = ChestOpening.Open(call, code.Chest) } };

        static object Rejected(CodeError error) => new { ApiUserPromoCode = new { success = 0, errorCode = (int)error } };
    }

    static object Exchange(Call call)
    {
        var id = call.Form.Int("IdInfoCurrencyTransferBundle");
        var exchange = Array.Find(call.Catalogue.Shop.Exchanges, known => known.Id == id)
            ?? throw new Refusal("No such exchange.");
        // Pay throws when gems are short, so no coins are earned then.
        call.Player.Pay(new Money(Gems: exchange.Gems));
        call.Player.Earn(new Money(exchange.Coins));
        return new[] { ToJson(exchange) };
    }

    // The game reads the name from "idUser".
    static object ToJson(ShopStock.Exchange exchange) => new
    {
        idInfoCurrencyTransferBundle = exchange.Id,
        idUser = exchange.Name,
        softCurrency = exchange.Coins,
        hardCurrency = exchange.Gems,
    };
}
