/*
 * Buys chests, slots, offers, exchanges and promo codes through the server's requests, and checks
 * what each purchase leaves in coins, gems and stock. A test signs up its own accounts, sets their
 * money to an amount worked out from the catalogue or the economy's constants, then sends the
 * requests. Some refusals come back as a refused answer, others as an accepted one whose fields
 * tell the outcome, so each helper reads the sign that fits its request. Content files have to be
 * written before the first sign-up, which starts the server.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tavlox.Server.Tests;

public sealed class ShopTests : ServerTest
{
    const int ClassicChest = 1;

    /// <summary>
    /// The gems are the most that the player lets the server take for missing coins, not a fixed
    /// payment. The answer comes back unchecked, so that a caller can expect either outcome.
    /// </summary>
    static Answer Open(Client player, int chest, int gems = 0) =>
        player.Patch("ApiChests/openABuyableChestWithHardTransfer", new { IdInfoChest = chest, HardCurrency = gems });

    /// <summary>
    /// Read from the running catalogue, so that the tests follow a change of price. The chest must
    /// have one.
    /// </summary>
    int ClassicPrice => Server.Backend.Catalogue.GetChest(ClassicChest).Price!.Coins;

    [Fact]
    public void Simultaneous_purchases_spend_the_same_coins_once()
    {
        var ann = SignUp();
        SetMoney(ann, ClassicPrice * 2, gems: 0);

        // The list runs the query once; left lazy, each later use would send the purchases again.
        var opened = Enumerable.Range(0, 12).AsParallel().Select(_ => Open(ann, ClassicChest)).Where(a => !a.IsRefused).ToList();

        // Were the balance read and written in separate steps, more than two of the twelve could
        // pass on the same coins.
        Assert.Equal((2, 0), (opened.Count, ann.Coins));
        int[] objects = [Client.Crate, 4603, 7001];
        var drawn = opened.Sum(chest => chest.Ints("ApiChest.ApiChestElement", "quantity").Sum());
        // CrateStock counts for the crate and StarterStock for each of the other two objects. What
        // the accepted openings report is all that may have been added, so a refused one must
        // grant nothing.
        Assert.Equal(CrateStock + 2 * Economy.StarterStock + drawn, objects.Sum(ann.StockOf));
    }

    // Each other way of spending, sent a dozen times at once by one account that has the money for fewer.
    [Theory]
    [InlineData("slot")]
    [InlineData("offer")]
    [InlineData("exchange")]
    public void Simultaneous_purchases_of_every_kind_spend_the_money_once(string kind)
    {
        var ann = SignUp();
        var exchange = Server.Backend.Catalogue.Shop.Exchanges[0];
        var offerGems = ann.Get("ApiDailyoffers/getCurrentDay").Int("ApiDailyoffer.priceHCEnemy");
        // The purse in coins and gems, the purchases that may succeed, and what is then left. The
        // offer's purse would pay for three, but a day allows one: at 7 gems, 21 go down to 14.
        // The exchange runs out of gems after two and has paid out coins twice.
        var (coins, gems, bought, left) = kind switch
        {
            "slot" => (Economy.SlotPrice, 0, 1, (0, 0)),
            "offer" => (0, offerGems * 3, 1, (0, offerGems * 2)),
            _ => (0, exchange.Gems * 2, 2, (exchange.Coins * 2, 0)),
        };
        SetMoney(ann, coins, gems);
        // An unsold slot sets an error flag, an unsold offer lacks the buyer's id, and an unsold
        // exchange is refused outright.
        bool Buy() => kind switch
        {
            "slot" => !ann.Patch("ApiUsersData/buyLevelSlot", new { canUseHardCurrency = false }).Bool("ApiUserData.errorCurrency"),
            "offer" => ann.Get("ApiDailyoffers/buyItemDailyOffer", new { pType = 3, canUseHard = true })
                .Find("ApiDailyoffer.apiUserIdUser") is not null,
            _ => !ann.Patch("ApiInfoCurrencyTransferBundle/executeTransaction", new { IdInfoCurrencyTransferBundle = exchange.Id })
                .IsRefused,
        };

        var succeeded = Enumerable.Range(0, 12).AsParallel().Select(_ => Buy()).Count(done => done);

        Assert.Equal((bought, left), (succeeded, (ann.Coins, ann.Gems)));
    }

    [Fact]
    public void Gems_make_up_for_missing_coins_in_whole_gems_but_never_more_than_were_offered()
    {
        // One coin past four gems' worth takes a fifth gem.
        var ann = SignUp();
        // With 10 coins to a gem, the purse would lack 41 coins, which four gems cannot cover and
        // five can.
        SetMoney(ann, ClassicPrice - 4 * Economy.CoinsPerGem - 1, gems: 10);

        // Both refusals must leave the purse alone, or the sums at the end fail.
        Open(ann, ClassicChest).Refused();
        Open(ann, ClassicChest, gems: 4).Refused();
        // Nine gems are offered but five taken: of ten, five stay, and the gems found in the chest
        // come on top.
        var won = Open(ann, ClassicChest, gems: 9).Int("ApiChest.hardCurrency");

        Assert.Equal((0, 5 + won), (ann.Coins, ann.Gems));
    }

    [Fact]
    public void A_tutorial_chest_is_full_once_and_a_reward_chest_is_not_for_sale()
    {
        var ann = SignUp();

        Assert.True(Open(ann, 31).Int("ApiChest.softCurrency") > 0);
        // The second opening still answers with the field, now at 0, where a chest that is not for
        // sale is refused.
        Assert.Equal(0, Open(ann, 31).Int("ApiChest.softCurrency"));
        Open(ann, Economy.QuestChest).Refused();
    }

    [Fact]
    public void An_item_drawn_twice_is_refunded_and_only_owned_items_are_worn()
    {
        // With a single item in the wardrobe, the second draw has to repeat the first.
        WriteContent("catalogue/wardrobe.json", """[{ "id": 9, "name": "cap", "type": "hat", "quality": "rare", "gems": 4 }]""");
        var (ann, bob) = (SignUp(), SignUp("bob"));
        Answer Wear(int item) =>
            ann.Patch("ApiCustomizationInventories/setCustomizationLocal", new { IdCustomization = item, LocalPlayer = 4 });
        int Refund() => Open(ann, 32).Int("ApiChest.newCustomizations.0.refund");
        // The field's suffix names the same local player that Wear dresses.
        int Worn() => ann.Get("ApiTavlox/loadTavloxDataConnected").Int("ApiTavlox.ApiCustomization.0.isEquiped-p4");
        SetMoney(ann, coins: 9000, gems: 0);

        Wear(9).Refused();
        // The elements are evaluated from left to right: the first draw is new and refunds
        // nothing, the second pays back 25.
        Assert.Equal([0, 25], [Refund(), Refund()]);
        Wear(9).Accepted();
        // Negative numbers are accepted without being owned: -1 leaves the cap on, and -2 takes it
        // off.
        Wear(-1).Accepted();
        Assert.Equal(1, Worn());
        Wear(-2).Accepted();
        Assert.Equal(0, Worn());

        // Bob buys the cap for its 4 gems and puts it on in the same request; Ann then reads his
        // outfit from her own account.
        bob.Post("ApiCustomizationInventories/addToCustomizationInventory", new { IdCustomization = 9, equipOnAdd = true });
        Assert.Equal(Economy.StarterGems - 4, bob.Gems);
        Assert.Single(ann.Get("ApiCustomizationInventories/getUserEquipedCustomizations", new { UserId = bob.Id })
            .Items("ApiCustomizationInventory"));
    }

    [Fact]
    public void One_daily_offer_locks_the_day()
    {
        var ann = SignUp();
        var offers = ann.Get("ApiDailyoffers/getCurrentDay");
        var price = offers.Int("ApiDailyoffer.priceHCEnemy");
        bool Buy(bool withGems) => ann.Get("ApiDailyoffers/buyItemDailyOffer", new { pType = 3, canUseHard = withGems })
            .Find("ApiDailyoffer.apiUserIdUser") is not null;
        SetMoney(ann, coins: 0, gems: price * 3);

        // The order matters. The first try has no coins to pay with and must not use up the day;
        // the third has gems enough and fails only because the day is locked.
        Assert.Equal([false, true, false], [Buy(withGems: false), Buy(withGems: true), Buy(withGems: true)]);
        Assert.Equal(price * 2, ann.Gems);
        Assert.Equal(
            Economy.StarterStock + offers.Int("ApiDailyoffer.quantityEnemy"),
            ann.StockOf(offers.Int("ApiDailyoffer.idEnemy")));
        // The gems left from the first day have to cover the new day's offer.
        PassDays(1);
        Assert.True(Buy(withGems: true));
    }

    [Fact]
    public void Each_slot_costs_more_than_the_last()
    {
        var ann = SignUp();
        bool Buy() =>
            !ann.Patch("ApiUsersData/buyLevelSlot", new { canUseHardCurrency = false }).Bool("ApiUserData.errorCurrency");
        // At a price of 100 and a factor of 2, the purse holds 200: the first slot leaves 100, and
        // the second costs 200. The gems cannot help, as the request forbids their use.
        SetMoney(ann, Economy.SlotPrice * Economy.SlotPriceFactor, gems: 500);

        Assert.Equal([true, false], [Buy(), Buy()]);
        // This level needs the slot just bought.
        ann.NewLevel(Economy.StarterSlots + 1);
    }

    [Fact]
    public void A_promo_code_works_once_an_account_until_its_end_and_while_it_has_uses_left()
    {
        // The parser rejects comments unless told to skip them. Only the promo codes are replaced,
        // so the rest of the shop stays as it ships.
        var shop = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFolder, "catalogue/shop.json")),
            documentOptions: new() { CommentHandling = JsonCommentHandling.Skip })!;
        shop["promoCodes"] = JsonNode.Parse("""
            [{ "code": "WELCOME", "chest": 50 }, { "code": "TWICE", "chest": 50, "uses": 2 },
             { "code": "LATE", "chest": 50, "until": "2030-03-10T11:59:59Z" }]
            """);
        WriteContent("catalogue/shop.json", shop.ToJsonString());
        var (ann, bob, cat) = (SignUp(), SignUp("bob"), SignUp("cat"));
        // A code that fails is still an accepted answer, with the reason in a field. Success
        // becomes 0, and the reasons are 1 for an unknown code, 2 for one that the account has
        // used, 3 for one past its end and 4 for one with no uses left.
        int Redeem(Client player, string code)
        {
            var answer = player.Call("PUT", "ApiUserPromoCodes/validateCode", new { codeName = code }).Accepted();
            return answer.Int("ApiUserPromoCode.success") == 1 ? 0 : answer.Int("ApiUserPromoCode.errorCode");
        }

        var coins = ann.Coins;
        // Case and a leading space do not matter, so " welcome" counts as the use that makes the
        // next try fail.
        Assert.Equal([1, 0, 2, 3], [Redeem(ann, "nonsense"), Redeem(ann, " welcome"), Redeem(ann, "WELCOME"), Redeem(ann, "late")]);
        // Checked before Ann redeems another code, while exactly one chest has been granted.
        Assert.Equal(coins + Server.Backend.Catalogue.GetChest(50).Coins, ann.Coins);
        // Bob's second try meets both a used and an exhausted code, and the account's own use is
        // the reason given.
        Assert.Equal([0, 0, 2, 4], [Redeem(ann, "TWICE"), Redeem(bob, "TWICE"), Redeem(bob, "TWICE"), Redeem(cat, "TWICE")]);
    }

    [Fact]
    public void A_code_redeemed_by_a_crowd_at_once_is_granted_only_as_often_as_it_has_uses()
    {
        const int Uses = 5;
        var shop = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFolder, "catalogue/shop.json")),
            documentOptions: new() { CommentHandling = JsonCommentHandling.Skip })!;
        // Two dollar signs leave single braces to the JSON and fill in only the doubled ones.
        shop["promoCodes"] = JsonNode.Parse($$"""[{ "code": "FEW", "chest": 50, "uses": {{Uses}} }]""");
        WriteContent("catalogue/shop.json", shop.ToJsonString());
        // The first starts the server, which the others then share.
        Client[] players = [SignUp("player0"), .. Enumerable.Range(1, 29).AsParallel().Select(index => SignUp($"player{index}"))];

        // Parallel queries otherwise use about as many threads as there are processors, too few
        // for a crowd on a small machine.
        var granted = players.AsParallel().WithDegreeOfParallelism(players.Length).Count(player =>
            player.Call("PUT", "ApiUserPromoCodes/validateCode", new { codeName = "FEW" }).Accepted().Int("ApiUserPromoCode.success") == 1);

        Assert.Equal(Uses, granted);
    }

    [Fact]
    public void Nothing_is_sold_for_real_money()
    {
        var ann = SignUp();

        Assert.Equal(422, ann.Post("ApiPayments/createNewPayment", new { IdInfoPayBundle = 1 }).Status);
        Assert.Equal(422, ann.Post("ApiPaymentSteams/confirmTransaction", new { OrderId = 1 }).Status);
        // A promo that is not sold gives an answer without the buyer's id, not an error status.
        Assert.Null(ann.Get("ApiInfoPromosExps/buyPromo", new { idPromo = 1 }).Find("ApiInfoPromosExp.apiUserIdUser"));
    }
}
